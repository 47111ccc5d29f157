/*
 * Appends one entry per application callback, in the order received, with the flag as C# prints a
 * bool: losing focus gives "focus False".
 */
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Records application notices.</summary>
public class Notified : Behaviour
{
    public readonly List<string> notices = new();

    protected internal override void OnApplicationPause(bool paused) => notices.Add($"pause {paused}");
    protected internal override void OnApplicationFocus(bool focused) => notices.Add($"focus {focused}");
    protected internal override void OnApplicationQuit() => notices.Add("quit");
}
