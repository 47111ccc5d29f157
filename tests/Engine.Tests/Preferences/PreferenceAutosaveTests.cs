/*
 * Tests that changed preferences are saved at the end of a frame without anyone calling Save.
 * TestHost runs frames, a Setter component or the test itself changes a value between or during
 * them, and the outcome is read from a fresh file store or from a counter of save attempts. The
 * store under test has to be put into PlayerPrefs.Store, since that is the one the frame loop
 * saves.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.Testing;
using Engine.Tests.Platform;

namespace Engine.Tests.Preferences;

[Collection(ProcessStateCollection.Name)]
public sealed class PreferenceAutosaveTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TempDirectory _dir = new("autosave");

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }

    // Sets a value in its Update, in the frame given.
    private sealed class Setter : Behaviour
    {
        public int AtFrame;
        public string Key = "k";

        protected internal override void Update()
        {
            if (Time.frameCount == AtFrame) PlayerPrefs.SetInt(Key, AtFrame);
        }
    }

    // A store whose saves never work: it stays dirty.
    private sealed class FailingStore : PreferenceStoreBase
    {
        public int Saves;
        /// <summary>
        /// Only counts the attempt and leaves the dirty flag set, as a failing disk would.
        /// </summary>
        public override void Save() => Saves++;
    }

    [Fact]
    public void AValueSetInAFrameIsInTheFileWhenThatFrameEnds()
    {
        var path = _dir.File("prefs.json");
        PlayerPrefs.Store = new FilePreferenceStore(path);
        _host.RunFrames(1);
        var setter = new GameObject("setter").AddComponent<Setter>();
        // Two frames ahead, so at least one frame ends without the value before the one that sets
        // it.
        setter.AtFrame = Time.frameCount + 2;

        // Frame by frame until the setter's frame has run: the file has the value from that frame's end on.
        for (var frame = 0; !PlayerPrefs.HasKey("k"); frame++)
        {
            Assert.True(frame < 5, "the setter runs");
            // A new store reads the disk, so this shows that the value is not in the file before
            // its frame. The limit of five above keeps the loop from running forever if the setter
            // never acts.
            Assert.False(new FilePreferenceStore(path).HasKey("k"));
            _host.RunFrames(1);
        }
        Assert.Equal(setter.AtFrame, new FilePreferenceStore(path).GetInt("k", -1));
        Assert.False(PlayerPrefs.Store.IsDirty);
    }

    [Fact]
    public void AFailedSaveIsTriedAgainAfterTheNextChangeNotEveryFrame()
    {
        var store = new FailingStore();
        PlayerPrefs.Store = store;
        _host.RunFrames(3);
        // Nothing has changed yet, so three frames bring no save.
        Assert.Equal(0, store.Saves);

        store.SetInt("a", 1);
        _host.RunFrames(10);
        // The store stays dirty for all ten frames, but one change earns one attempt. Setting the
        // same value again is no change and adds none; the new value 2 brings the second.
        Assert.Equal(1, store.Saves);
        store.SetInt("a", 1);
        _host.RunFrames(3);
        Assert.Equal(1, store.Saves);
        store.SetInt("a", 2);
        _host.RunFrames(3);
        Assert.Equal(2, store.Saves);
    }
}
