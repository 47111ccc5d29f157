/*
 * Checks the camera rig: how it finds or creates its motion parts, registers as the main camera
 * and reports changes. The tests build a rig with the Rig helper, call its accessors or start a
 * motion, and run frames on the headless host where time has to pass. The camera sits on a child
 * object, which lets the tests tell parts placed on the rig from the shake, which belongs on the
 * camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core.Progress;
using Game.Gameplay.Cameras;
using Game.Tests.Fixtures;
using Game.Toolkit.Motion;

namespace Game.Tests.Gameplay;

public class CameraBehaviourTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    // A rig with its camera on a child object placed apart from the rig.
    private static (CameraBehaviour Rig, Camera Camera) Rig(string tag = "Untagged", params Type[] rigParts)
    {
        var root = new GameObject("rig");
        // The rig stays inactive while it is put together, so that its components wake only when
        // the camera, the tag and the requested parts are in place.
        root.SetActive(false);
        var cam = new GameObject("cam", typeof(Camera));
        cam.tag = tag;
        cam.transform.SetParent(root.transform, false);
        cam.transform.localPosition = new Vector3(0, 0, -10);
        foreach (var part in rigParts) root.AddComponent(part);
        var rig = root.AddComponent<CameraBehaviour>();
        root.SetActive(true);
        return (rig, cam.GetComponent<Camera>()!);
    }

    [Fact]
    public void MissingPartsAreAddedOnFirstUseTheShakeOnTheCameraTheOthersOnTheRig()
    {
        var (rig, camera) = Rig();

        // Asking for the action is enough to have a translate on the rig, but it is disabled and
        // so reports no action.
        Assert.False(rig.IsAction());
        var translate = rig.gameObject.GetComponent<TranslateBehaviour>();
        Assert.NotNull(translate);
        Assert.False(translate.enabled);
        Assert.Same(translate, rig.Translate());
        Assert.Same(camera.gameObject, rig.Vibrate().gameObject);
        Assert.Same(rig.gameObject, rig.Zoom().gameObject);
        Assert.Same(rig.gameObject, rig.FieldOfView().gameObject);
        // Asking again must return the same part; the count below shows that no second one was
        // added.
        Assert.Same(rig.Zoom(), rig.Zoom());
        Assert.Single(rig.gameObject.GetComponents<ZoomBehaviour>());
        Assert.Same(camera, rig.Camera);
        Assert.Same(camera.transform, rig.GetRawCameraTransform());
        Assert.Equal(camera.farClipPlane - camera.nearClipPlane, rig.Distance());
    }

    [Fact]
    public void PartsAlreadyOnTheRigAreFoundAndIsActionFollowsTheTranslate()
    {
        var (rig, _) = Rig("Untagged", typeof(TranslateBehaviour), typeof(ZoomBehaviour));
        var translate = rig.gameObject.GetComponent<TranslateBehaviour>()!;

        Assert.Same(translate, rig.Translate());
        Assert.Same(rig.gameObject.GetComponent<ZoomBehaviour>(), rig.Zoom());
        translate.ON(new Vector3(1, 0, 0), 0.1f, 0f);
        Assert.True(rig.IsAction());
        // 0.1 seconds are six frames at 60 frames a second; eight leave two to spare.
        _host.RunFrames(8);
        Assert.False(rig.IsAction());
    }

    [Fact]
    public void ACameraTaggedMainCameraBecomesThePlayObjectsMainCamera()
    {
        // This rig wakes before any play object exists, so registering must cope with there being
        // none.
        Rig();
        Assert.Null(PlayBehaviourBase.This);
        var play = new GameObject("play").AddComponent<PlayBehaviour>();
        var (other, _) = Rig();
        // An untagged rig must not register; only the one tagged MainCamera does.
        Assert.Null(play.mainCamera);
        var (main, _) = Rig("MainCamera");

        Assert.Same(main, play.mainCamera);
        Assert.NotSame(other, play.mainCamera);
    }

    [Fact]
    public void TheFirstLateStepReportsAChangeAndLaterOnlyRealMovesAreReported()
    {
        var (rig, camera) = Rig();
        var changes = new List<int>();
        rig.onChange = _ => changes.Add(Time.frameCount);

        _host.RunFrames(3);
        // Three frames give one report, from the first late step; the two still frames after it
        // add none.
        Assert.Single(changes);
        rig.transform.position = new Vector3(0, 1, 0);
        _host.RunFrames(2);
        camera.fieldOfView = 40f;
        _host.RunFrames(2);

        // One report from the first step, one for the moved rig and one for the changed field of
        // view. The second frame after each change is still and adds nothing.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void AFieldOfViewChangeEndsAfterAQuarterOfItsTimeOnTheTargetAndCallsBackOnce()
    {
        var (rig, camera) = Rig();
        var fov = rig.FieldOfView();
        var calls = 0;
        fov.SetCallback((_, _) => calls++, null, null);
        var values = new List<float>();
        fov.onChange += values.Add;

        // The call for 60 returns false and reports nothing, while a duration of zero sets 45
        // within the call and leaves no action running.
        Assert.False(fov.ON(60f, 1f));
        Assert.True(fov.ON(45f, 0f));
        Assert.Equal([45f], values);
        Assert.False(fov.IsAction());

        Assert.True(fov.ON(30f, 1f));
        var frames = _host.Test.RunUntil(() => !fov.IsAction(), 30, "the change ends");

        // A quarter of one second is 15 frames at 60 frames a second, with one more allowed for
        // rounding.
        Assert.InRange(frames, 15, 16);
        Assert.Equal(30f, camera.fieldOfView);
        // The callback was set before the immediate change to 45 as well, so the single call is
        // the total for both changes.
        Assert.Equal(1, calls);
        // A negative duration acts like zero: the value is set at once.
        Assert.True(fov.ON(50f, -1f));
        Assert.Equal(50f, camera.fieldOfView);
    }

    [Fact]
    public void ARigWithoutACameraAnswersNothingAndTheShakeGoesOnTheRig()
    {
        var rig = new GameObject("empty").AddComponent<CameraBehaviour>();
        Assert.Null(rig.Camera);
        // Without a camera there are no clip planes to subtract, and the answer is 0 instead of an
        // exception.
        Assert.Equal(0f, rig.Distance());
        Assert.Same(rig.gameObject, rig.Vibrate().gameObject);
    }
}
