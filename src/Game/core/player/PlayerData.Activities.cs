using LifeLadder.Game.Data;

using System.Runtime.InteropServices;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    private static int ActiveKey(ActiveType type, int id) => (int)type * 100 + id;

    /// <summary>Does an activity: it rests, costs its price and raises its point. Affordability and
    /// availability are the caller's to check.</summary>
    public void DoSomeActives(ActiveType type, int id)
    {
        RecoredActivesCD(type, id);
        var row = Tables.FindActive(type, id);
        int price = row?.Price ?? 0;
        int plus = row?.Plus ?? 0;
        UpdateMoney(CurMoney - price);

        string pointName;
        switch (type)
        {
            case ActiveType.SportsAc:
                ChangeHealth(plus, true, true);
                pointName = Lang(LangCode.VAR_HEALTH);
                break;
            case ActiveType.EnterAc:
                ChangeHappiness(plus, true, true);
                pointName = Lang(LangCode.VAR_HAPPINESS);
                break;
            case ActiveType.SocialAc:
                // Without a partner nothing is raised, but the outing is still paid and logged.
                ChangeRelate(plus, true, true);
                pointName = Lang(LangCode.VAR_RELATE);
                break;
            default:
                pointName = "";
                break;
        }
        PushEvent(ActiveLine(row, pointName, plus));
    }

    // An activity's feed line depends only on its row and the language: formatted once, then reused.
    private readonly Dictionary<ActiveCell, string> _activeLines = new(ReferenceEqualityComparer.Instance);
    private string? _activeLinePattern;

    private string ActiveLine(ActiveCell? row, string pointName, int plus)
    {
        string pattern = Lang(LangCode.PROTY_VAR_UP);
        if (row == null) return RichText.Format(pattern, "", pointName, RichText.Highlight(plus));
        if (!ReferenceEquals(pattern, _activeLinePattern))
        {
            // Another language (or reloaded tables): the lines made so far no longer apply.
            _activeLines.Clear();
            _activeLinePattern = pattern;
        }
        if (!_activeLines.TryGetValue(row, out var line))
        {
            line = RichText.Format(pattern, RichText.Escape(row.Name), pointName, RichText.Highlight(plus));
            _activeLines[row] = line;
        }
        return line;
    }

    public void RecoredActivesCD(ActiveType type, int id) => ActiveCDRecord[ActiveKey(type, id)] = CommonData.ACTIVE_COOL_DOWN;

    public bool GetActivesAvaliable(ActiveType type, int id) =>
        !ActiveCDRecord.TryGetValue(ActiveKey(type, id), out int left) || left <= 0;

    /// <summary>One day of rest for every activity; the last step of a game day.</summary>
    public void ActivesCoolDown()
    {
        // A rested activity is simply forgotten: absent and 0 days left mean the same, and the daily walk stays short.
        foreach (var key in ActiveCDRecord.Keys)
        {
            ref int left = ref CollectionsMarshal.GetValueRefOrNullRef(ActiveCDRecord, key);
            if (left >= 2) left--;
            else ActiveCDRecord.Remove(key);
        }
        DispatchEvent(CommonData.EVENT_DAYLY_AGO);
    }
}
