using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>The world's social sign-in, if one is configured, and who signed in with it.</summary>
public sealed class SocialSignIn
{
    public static SocialSignIn For(GameRuntime runtime) => runtime.Service(_ => new SocialSignIn());

    public ISignInService? Service { get; set; }

    /// <summary>The kinds to offer: none without a service.</summary>
    public IReadOnlyList<LoginType> Kinds =>
        Service?.Kinds.Where(k => k != LoginType.Local && Enum.IsDefined(k)).Distinct().ToList() ?? (IReadOnlyList<LoginType>)Array.Empty<LoginType>();

    /// <summary>The name of the user signed in, and the kind; null before a sign-in succeeded.</summary>
    public (LoginType Kind, string Name)? SignedIn { get; private set; }

    public void SignIn(LoginType kind, Action<bool, string> done)
    {
        if (Service == null || !Kinds.Contains(kind))
        {
            done(false, "");
            return;
        }
        Service.SignIn(kind, (ok, text) =>
        {
            if (ok) SignedIn = (kind, text);
            done(ok, text);
        });
    }
}
