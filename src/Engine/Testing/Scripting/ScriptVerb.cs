/*
 * Names the command a line holds; ScriptRunner.Execute switches on it.
 */
namespace LifeLadder.Engine.Testing.Scripting;

public enum ScriptVerb
{
    Click, ClickText, Tap, Key, Type, Wait, Days, Shot, Dump, ExpectText, Expect, ExpectActive, Quit,
}
