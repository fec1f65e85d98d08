using System.Security.Cryptography;
using System.Text;

namespace LifeLadder.Game.Data;

public static partial class Tools
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Path of a configuration table: folder, name, "_en" unless Chinese, ".json".</summary>
    public static string GetJsonConfigPath(string dataFolder, string name, bool isChinese) =>
        Path.Combine(dataFolder, name + (isChinese ? "" : "_en") + ".json");

    /// <summary>The whole text of a file as UTF-8; on failure a description of the error in place of the
    /// content (never an empty text). Prefer <see cref="TryReadFile"/> where the caller can tell the two apart.</summary>
    public static string ReadFile(string path, bool isPerpersistent = false) =>
        TryReadFile(path, out var text, out var error) ? text : error;

    public static bool TryReadFile(string path, out string text, out string error)
    {
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            text = "";
            error = e is FileNotFoundException or DirectoryNotFoundException ? $"File not found: {path}" : $"Cannot read {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>Replaces the file by the text as UTF-8, atomically (see <see cref="AtomicFile"/>). Throws the
    /// IO error on failure, with the old file intact.</summary>
    public static void SaveFile(string path, string content) => AtomicFile.Write(path, Utf8NoBom.GetBytes(content));

    /// <summary><see cref="SaveFile"/> that reports failure instead of throwing.</summary>
    public static bool TrySaveFile(string path, string content, out string error)
    {
        try
        {
            SaveFile(path, content);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Could not write {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>Deletes the file; a file that is already gone is not an error.</summary>
    public static void DeleteFile(string path) => AtomicFile.TryDelete(path);

    /// <summary>MD5 of the UTF-8 bytes of the text, as 32 lowercase hex digits.</summary>
    public static string GetStringMD(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    public static byte[] ToUtf8(string text) => Utf8NoBom.GetBytes(text);
}
