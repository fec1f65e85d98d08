#!/usr/bin/env python3
"""Adds or replaces rows of the captions tables in both languages, keeping the files' one-row-a-line layout.

    tools/content/add_captions.py KEY ZH EN [KEY ZH EN ...]
"""
import json, sys, pathlib

root = pathlib.Path(__file__).resolve().parents[2] / "assets" / "data"
args = sys.argv[1:]
if not args or len(args) % 3:
    sys.exit(__doc__)
rows = [args[i:i + 3] for i in range(0, len(args), 3)]
for lang, name in (("zh", "captions.json"), ("en", "captions_en.json")):
    path = root / name
    data = json.loads(path.read_text(encoding="utf-8"))["data"]
    by_key = {r["key"]: r for r in data}
    for key, zh, en in rows:
        text = zh if lang == "zh" else en
        if key in by_key:
            by_key[key]["text"] = text
        else:
            row = {"key": key, "text": text}
            data.append(row)
            by_key[key] = row
    body = ",\n".join("    " + json.dumps(r, ensure_ascii=False) for r in data)
    path.write_text('{\n  "data": [\n' + body + "\n  ]\n}\n", encoding="utf-8")
