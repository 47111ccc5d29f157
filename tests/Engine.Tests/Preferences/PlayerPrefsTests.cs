/*
 * Checks that the static PlayerPrefs passes its calls on to whichever store is set, using an
 * in-memory store that can be inspected directly and counts its saves.
 */
using Engine.Preferences;
using Engine.Tests.Platform;

namespace Engine.Tests.Preferences;

[Collection(ProcessStateCollection.Name)]
public class PlayerPrefsTests
{
    [Fact]
    public void PlayerPrefsForwardsToTheCurrentStoreAndResets()
    {
        var store = new MemoryPreferenceStore();
        PlayerPrefs.Store = store;
        try
        {
            PlayerPrefs.SetInt("StageIndex", 4);
            PlayerPrefs.SetFloat("VolumeLoop", 0.25f);
            PlayerPrefs.SetString("Name", "Player");
            PlayerPrefs.Save();

            Assert.Equal(4, store.GetInt("StageIndex"));
            Assert.Equal(0.25f, PlayerPrefs.GetFloat("VolumeLoop"));
            Assert.Equal("Player", PlayerPrefs.GetString("Name"));
            Assert.Equal(1, store.SaveCount);
            PlayerPrefs.DeleteKey("Name");
            Assert.False(PlayerPrefs.HasKey("Name"));
            PlayerPrefs.DeleteAll();
            Assert.Equal(0, store.Count);
            // Null is rejected at the assignment, so later calls cannot run into a missing store.
            Assert.Throws<ArgumentNullException>(() => PlayerPrefs.Store = null!);
        }
        finally
        {
            // The store is static and would leak into later tests, so it is reset even when an
            // assertion fails.
            PlayerPrefs.Reset();
        }
        Assert.NotSame(store, PlayerPrefs.Store);
        Assert.False(PlayerPrefs.HasKey("StageIndex"));
    }
}
