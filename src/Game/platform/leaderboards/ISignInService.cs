using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>A social sign-in for the leaderboards. The desktop has none; a build that has one sets it on
/// <see cref="SocialSignIn.Service"/> and the leaderboard panel offers its kinds.</summary>
public interface ISignInService
{
    /// <summary>The kinds it can sign in with (never <see cref="LoginType.Local"/>, which needs no sign-in).</summary>
    IReadOnlyList<LoginType> Kinds { get; }

    /// <param name="done">Called on the game thread: success, and the user's name or why it failed.</param>
    void SignIn(LoginType kind, Action<bool, string> done);
}
