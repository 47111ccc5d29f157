using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>An engine system that writes its stages into a shared list.</summary>
public sealed class OrderSystem(List<string> into) : IEngineSystem
{
    public void OnFrameStart() => into.Add("system:FrameStart");
    public void OnFixedStep(float dt) => into.Add("system:FixedStep");
    public void OnLateFrame() => into.Add("system:LateFrame");
    public void OnRender() => into.Add("system:Render");
    public void OnEndOfFrame() => into.Add("system:EndOfFrame");
}
