using LifeLadder.Game.Core;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>One line of a job's checklist: which requirement, its text, and whether the life meets it now.</summary>
public readonly record struct Requirement(WorkFailedType Kind, string Text, bool Met);
