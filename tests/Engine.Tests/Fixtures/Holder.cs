using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>A behaviour with no callbacks of its own, for hosting routines.</summary>
public class Holder : Behaviour
{
}
