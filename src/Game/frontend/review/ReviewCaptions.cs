using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Review;

/// <summary>Keys of the career review's texts in the captions table. The job, home, diet, partner and vehicle
/// labels are the lang table's names of the ladders.</summary>
[CaptionKeys]
public static class ReviewCaptions
{
    public const string Title = "review.title";
    public const string Share = "review.share";
    public const string Shot = "review.shot";
    public const string Bankrupt = "review.bankrupt";
    public const string Date = "review.date";
    public const string Age = "review.age";
    public const string Coin = "review.coin";
    public const string Empty = "review.empty";

    /// <summary>{0} = the folder the picture went to.</summary>
    public const string ShotSaved = "review.shot.saved";
    /// <summary>{0} = why.</summary>
    public const string ShotFailed = "review.shot.failed";
    public const string Copied = "review.share.copied";
}
