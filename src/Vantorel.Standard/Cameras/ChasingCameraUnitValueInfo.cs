using System.Numerics;

namespace Vantorel.Standard.Cameras;

/// <summary>One named viewpoint of a chasing camera.</summary>
public class ChasingCameraUnitValueInfo
{
    public string Name = "";

    /// <summary>Height of the pivot above the unit.</summary>
    public float Height = 2f;

    /// <summary>Distance of the camera behind the pivot.</summary>
    public float Length = 10f;

    /// <summary>Turn of the pivot in degrees.</summary>
    public Vector3 Angles = new(15f, -40f, 0f);

    /// <summary>Extra shift of the camera in the pivot's frame.</summary>
    public Vector3 Offset;
}
