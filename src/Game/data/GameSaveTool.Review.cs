namespace LifeLadder.Game.Data;

public sealed partial class GameSaveTool
{
    /// <summary>True when no review prompt may be shown now: a review was written, or the prompt was declined today.</summary>
    public bool IsTodayCommented()
    {
        _log?.Debug("IsTodayCommented");
        if (IsCommented)
        {
            _log?.Debug("已经评论过，不再弹出");
            return true;
        }
        var index = RequireIndex();
        if (index.CheckDate != Tools.TodayPacked(index.Clock))
        {
            _log?.Debug("可以弹出");
            return false;
        }
        _log?.Debug("今天已拒绝过，不再弹出");
        return true;
    }

    /// <summary>The player declined the prompt today.</summary>
    public void SetRefuseCommented()
    {
        var index = RequireIndex();
        index.CheckDate = Tools.TodayPacked(index.Clock);
        index.SaveFileData();
    }

    /// <summary>The player wrote a review: no more prompts, for good.</summary>
    public void SetCommented()
    {
        IsCommented = true;
        var index = RequireIndex();
        index.IsCommented = 1;
        index.SaveFileData();
    }
}
