using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Screens.Toolbox;

namespace Game.Core.Scenes;

/// <summary>
/// A full-screen cover for a change of scene. Late in its first frame it asks for a copy of the drawn frame; once
/// that frame is drawn it shows the copy on its image, runs the change (its callback, or a scene load) and holds
/// the frozen picture, disabled, until <see cref="OFF"/> enables it again; from then on <see cref="OnUpdate"/> runs
/// once per frame (empty here: the base keeps showing the picture for as long as it lives). A changer without an
/// image runs the change at once, with no frozen frame, so the work under the cover is never lost.
/// </summary>
public class SceneChangerBehaviour : RectTransformBehaviour
{
    /// <summary>Scene to load after the capture; -1 means none.</summary>
    public SceneIndex scene = (SceneIndex)(-1);

    [NonSerialized] protected tagCallBack? callBack;
    [NonSerialized] protected Image? image;
    [NonSerialized] private bool m_captureStarted;
    [NonSerialized] private bool m_changed;
    [NonSerialized] internal bool releasePending;

    /// <summary>True once the change has run (the picture is frozen, or there was no image to freeze it on).</summary>
    public bool IsChanged => m_changed;

    /// <summary>The cover image; null when the template has none.</summary>
    public Image? Image => image;

    /// <summary>Creation step: the rect transform cache, then the first image on the object or its active children.</summary>
    protected override void Awake()
    {
        base.Awake();
        image ??= ActiveLookup.InChildren<Image>(gameObject);
    }

    /// <summary>Stores the scene and, when a callback is given, the work to run after the capture; a null callback
    /// keeps the earlier one.</summary>
    public void Set(SceneIndex scene, MessageCallback? callBack, object? wParam, object? lParam)
    {
        this.scene = scene;
        if (callBack is null) return;
        if (this.callBack is null) this.callBack = new tagCallBack(callBack, wParam, lParam);
        else this.callBack.Set(callBack, wParam, lParam);
    }

    /// <summary>Ends the hold: the behaviour is enabled and <see cref="OnUpdate"/> runs once per frame.</summary>
    public void OFF() => SetEnabled(true);

    public void SetEnabled(bool value)
    {
        if (enabled != value) enabled = value;
    }

    /// <summary>The work under the cover, run once right after the capture: a scene load when <see cref="scene"/> is
    /// set (calling the callback when the scene is ready), else the callback, which is then cleared.</summary>
    public virtual void Change()
    {
        if ((int)scene != -1)
        {
            var set = callBack is not null && callBack.IsSet();
            Utility.LoadScene((int)scene, set ? callBack!.CallBack : null, set ? callBack!.wParam : null, set ? callBack!.lParam : null);
            return;
        }
        callBack?.Run(true);
    }

    /// <summary>Runs once per frame after the hold has ended; empty in the base.</summary>
    public virtual void OnUpdate() { }

    protected override void Update()
    {
        if (m_changed) OnUpdate();
    }

    protected override void LateUpdate()
    {
        if (m_captureStarted) return;
        m_captureStarted = true;
        if (!EngineObject.Alive(image))
        {
            Log.Warning($"Scene changer '{name}' has no image; the change runs without a frozen frame");
            Finish();
            return;
        }
        StartCoroutine(Capture(ScreenCapture.CaptureToTexture(gameObject)));
    }

    private IEnumerator Capture(Texture2D texture)
    {
        yield return new WaitForEndOfFrame();
        var rect = Transform;
        if (rect is not null) rect.sizeDelta = CanvasSize();
        image!.texture = texture;
        image.color = Color.white;
        Finish();
    }

    private void Finish()
    {
        m_changed = true;
        Log.Debug($"Scene changer '{name}': screen covered, running the change");
        try { Change(); }
        finally { SetEnabled(false); }
        if (releasePending)
        {
            releasePending = false;
            SceneChanger.OFF();
        }
    }

    private static Vector2 CanvasSize() => new(Toolkit.Canvases.CanvasSize.Width(), Toolkit.Canvases.CanvasSize.Height());
}
