using Engine.Core;

namespace Game.Tests.Fixtures;

/// <summary>Runs an action in its Update once the frame count reaches <see cref="AtFrame"/> (the first update when 0).</summary>
public sealed class FrameAction : Behaviour
{
    public Action? Action;
    public int AtFrame;
    public int RanAtFrame = -1;

    public static FrameAction Create(Action action, int atFrame = 0)
    {
        var probe = new GameObject("FrameAction").AddComponent<FrameAction>();
        probe.Action = action;
        probe.AtFrame = atFrame;
        return probe;
    }

    protected override void Update()
    {
        if (RanAtFrame >= 0 || Time.frameCount < AtFrame) return;
        RanAtFrame = Time.frameCount;
        Action?.Invoke();
    }
}
