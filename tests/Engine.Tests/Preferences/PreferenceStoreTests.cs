/*
 * Tests the rules shared by reading and changing preferences, on a store held in memory: what a
 * getter returns when the kind doesn't match or the key is missing, and which calls mark the store
 * as changed.
 */
using Engine.Preferences;

namespace Engine.Tests.Preferences;

public class PreferenceStoreTests
{
    [Fact]
    public void AValueOfAnotherKindReadsAsTheGettersDefault()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Gold", 120);

        Assert.Equal(120, store.GetInt("Gold"));
        Assert.Equal(2.5f, store.GetFloat("Gold", 2.5f));
        Assert.Equal("none", store.GetString("Gold", "none"));
        Assert.True(store.HasKey("Gold"));

        // A key holds one value of one kind, so setting a string replaces the int, and GetInt then
        // falls back to its default.
        store.SetString("Gold", "lots");
        Assert.Equal(7, store.GetInt("Gold", 7));
        Assert.Equal("lots", store.GetString("Gold"));
        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal("", store.GetString("Missing"));
    }

    [Fact]
    public void DirtyTracksRealChangesOnly()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("Volume", 0.5f);
        store.SetInt("Stage", 3);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        store.SetFloat("Volume", 0.5f);
        store.SetInt("Stage", 3);
        // Equal values and the removal of an absent key change nothing, so no save is due.
        store.DeleteKey("Missing");
        Assert.False(store.IsDirty);

        store.SetFloat("Volume", float.NaN);
        store.Save();
        // NaN is not equal to itself, so a plain comparison would see a change here each time and
        // keep the store dirty.
        store.SetFloat("Volume", float.NaN);
        Assert.False(store.IsDirty);

        store.DeleteKey("Stage");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("Stage"));
        store.DeleteAll();
        Assert.False(store.HasKey("Volume"));
    }
}
