namespace LifeLadder.Game.Core;

/// <summary>Job ids whose first taking shows the tips of a feature.</summary>
public enum LessonType
{
    StockLesson = 2,
    BlackJackLesson = 3,
    LotteryLesson = 8,
    BuffLesson = 14,
}
