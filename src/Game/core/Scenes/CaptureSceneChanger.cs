using Engine.Core;

namespace Game.Core.Scenes;

/// <summary>
/// The scene changer of every stage change: once released it fades the frozen frame out over 1/3 s of game time
/// (eased, gentle at both ends) and then destroys its object, the captured picture with it.
/// </summary>
public class CaptureSceneChanger : SceneChangerBehaviour
{
    public float fromAlpha = 1f;
    public float toAlpha = 0f;
    public float time = 0f;
    public float speed = 3f;
    public float power = 2f;

    /// <summary>One step of the fade; in the frame the progress reaches 1 the alpha ends exactly on
    /// <see cref="toAlpha"/> and the object is destroyed.</summary>
    public override void OnUpdate()
    {
        time += Time.deltaTime * speed;
        if (EngineObject.Alive(image))
        {
            var s = Math.Clamp(MathF.Sin(MathF.Pow(time, power) * MathF.PI / 2f), 0f, 1f);
            SetAlpha(fromAlpha + (toAlpha - fromAlpha) * s);
        }
        if (time < 1f) return;
        if (EngineObject.Alive(image)) SetAlpha(toAlpha);
        EngineObject.Destroy(gameObject);
    }

    private void SetAlpha(float alpha)
    {
        var c = image!.color;
        c.a = Math.Max(0f, alpha);
        image.color = c;
    }
}
