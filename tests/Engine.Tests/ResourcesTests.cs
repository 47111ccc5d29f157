/*
 * Exercises the `Resources` registry: builders are registered under a path, and `Load` runs them
 * and answers by the requested type. A `TestHost` made for each test supplies the frames and the
 * log that the checks read.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class ResourcesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TemplatesAreBuiltOnceKeptOutsideScenesAndCopied()
    {
        var builds = 0;
        Resources.Register("Effects/Burst", () =>
        {
            builds++;
            return new GameObject("burst", typeof(Probe));
        });
        // Building waits for the first load; later loads, also those asking for a component,
        // answer from the same template, so the counter stays at 1.
        var template = Resources.Load<GameObject>("Effects/Burst")!;
        Assert.Same(template, Resources.Load<GameObject>("Effects/Burst"));
        Assert.Equal(1, builds);
        Assert.Same(template.GetComponent<Probe>(), Resources.Load<Probe>("Effects/Burst"));
        Assert.False(template.activeInHierarchy);
        Assert.DoesNotContain(template, SceneManager.GetActiveScene().GetRootGameObjects());

        // A single load replaces the open scenes. The template must outlive it and, being
        // inactive, its probe must not be updated in any of the three frames.
        SceneManager.SetBuildList([new SceneDefinition(0, "S", _ => { })]);
        SceneManager.LoadScene(0);
        _host.RunFrames(3);
        Assert.True(template.IsAlive);
        Assert.Equal(0, template.GetComponent<Probe>()!.updates);

        // The copy does take part in the scene, so one frame gives its probe exactly one update.
        var copy = EngineObject.Instantiate(template);
        _host.RunFrames(1);
        Assert.Equal(1, copy.GetComponent<Probe>()!.updates);
    }

    [Fact]
    public void OtherAssetKindsShareTheRegistry()
    {
        Resources.Register("Texts/Hello", () => "hello");
        Assert.Equal("hello", Resources.Load<string>("Texts/Hello"));
        // The entry exists but is a string, so asking for another type gives null, just as a
        // missing name does.
        Assert.Null(Resources.Load<GameObject>("Texts/Hello"));
        Assert.Null(Resources.Load<string>("Texts/Missing"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../secret")]
    [InlineData("Sounds/../../x")]
    [InlineData("Sounds\\click")]
    [InlineData("C:/x")]
    public void UnsafeNamesAreRefusedWithALogLine(string path)
    {
        // A refused name doesn't throw: it leaves a warning in the log, and loading it gives null.
        Resources.Register(path, () => "x");
        Assert.Null(Resources.Load<string>(path));
        Assert.True(_host.LogSink.Contains("refused unsafe resource name", LogLevel.Warning));
    }

    [Fact]
    public void AFailingBuilderAnswersNone()
    {
        // Switched off so that the builder's exception is logged and turned into null instead of
        // reaching the test.
        GameHost.RethrowExceptions = false;
        Resources.Register<string>("Broken", () => throw new InvalidOperationException("no"));
        Assert.Null(Resources.Load<string>("Broken"));
        Assert.True(_host.LogSink.Contains("building resource 'Broken'", LogLevel.Error));
    }
}
