using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;

namespace LifeLadder.Tests.Ui.Choices;

/// <summary>Stands in for the tutorial's open step ("Canvas/TUTORIAL_PANEL"): counts the steps the lists finish.</summary>
public sealed class TutorialStep : Component
{
    public int Finished { get; private set; }

    protected override void Awake() => Handle("OnFinishPanel", () => Finished++);

    /// <summary>Starts the tutorial on the life and puts its step under the canvas.</summary>
    public static TutorialStep Start(ChoiceHost s)
    {
        s.Player.IsTutorialing = true;
        var n = s.Host.Find("Canvas")!.AddChild(CommonData.TUTORIAL_PANEL);
        return n.AddComponent(new TutorialStep());
    }
}
