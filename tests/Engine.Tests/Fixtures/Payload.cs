using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>A plain data class copied by value along with its owner.</summary>
[Serializable]
public class Payload
{
    public float weight;
    public GameObject? link;
}
