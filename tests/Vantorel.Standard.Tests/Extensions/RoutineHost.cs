using Engine.Core;

namespace Vantorel.Standard.Tests.Extensions;

/// <summary>A behaviour that only hosts routines.</summary>
public sealed class RoutineHost : Behaviour
{
    public static RoutineHost Make(string name = "Host") => new GameObject(name).AddComponent<RoutineHost>();
}
