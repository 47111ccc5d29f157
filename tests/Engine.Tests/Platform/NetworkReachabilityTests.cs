/*
 * Follows how the device's InternetReachable is formed from two sources: which network interfaces
 * are up and how web requests end. FakeNetworkInterfaces.Set gives notice of a new list of
 * interfaces, DesktopWebClient reports to the same NetworkReachability, and DesktopDeviceInfo
 * reads the answer from it. A failed connection turns the answer off until a server replies, a
 * further interface comes up or enough time passes. The requests stay on the loopback address, and
 * SteppedTime lets the lapse be tested without waiting.
 */
using System.Net;
using System.Net.NetworkInformation;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

[Collection(ProcessStateCollection.Name)]
public sealed class NetworkReachabilityTests : IDisposable
{
    private static readonly WebClientOptions Quick = new() { Timeout = TimeSpan.FromSeconds(20) };
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Port 0 makes the system pick a free port. It is read while the listener runs, and the
    /// listener is then stopped so that a connection to the port is refused.
    /// </summary>
    private static string ClosedPortUrl()
    {
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/version.txt";
    }

    [Fact]
    public void TheDeviceKnowsOfflineFromTheInterfacesBeforeAnyRequestAndOnlineWhenOneComesUp()
    {
        var interfaces = new FakeNetworkInterfaces();
        using var network = new NetworkReachability(interfaces);
        var device = new DesktopDeviceInfo("US", network);
        // The fake starts with no interface up, so the first value is false before any request is
        // made. The four values stand for none, wlan0, none again, then two at once.
        var seen = new List<bool> { device.InternetReachable };

        interfaces.Set("wlan0");
        seen.Add(device.InternetReachable);
        interfaces.Set();
        seen.Add(device.InternetReachable);
        interfaces.Set("eth0", "wlan0");
        seen.Add(device.InternetReachable);

        Assert.Equal([false, true, false, true], seen);
        Assert.Contains(_log.Infos, l => l.Contains("no network interface is up", StringComparison.Ordinal));
        Assert.Contains(_log.Infos, l => l.Contains("a network interface came up", StringComparison.Ordinal));
        // Disposed by hand so the listener count can be checked afterwards; the using disposes it
        // a second time, so Dispose must bear being repeated.
        network.Dispose();
        Assert.Equal(0, interfaces.Listeners);
    }

    [Fact]
    public async Task ARefusedConnectionTakesTheNetworkDownAndAnAnswerOrANewInterfaceBringsItBack()
    {
        using var server = new LoopbackHttpServer();
        server.Respond("version.txt", "24.01.15");
        var interfaces = new FakeNetworkInterfaces("eth0");
        using var network = new NetworkReachability(interfaces);
        var device = new DesktopDeviceInfo("US", network);
        using var web = new DesktopWebClient(Quick, network: network);
        Assert.True(device.InternetReachable);

        // The request fails although eth0 is up, so its outcome overrides what the interface list
        // says.
        Assert.False((await web.GetTextAsync(ClosedPortUrl())).Success);
        Assert.False(device.InternetReachable);
        // A notice that brings nothing new up (an address renewed) says nothing about the route.
        interfaces.Set("eth0");
        Assert.False(device.InternetReachable);

        var answer = await web.GetTextAsync(server.Url("version.txt"));
        Assert.Equal("24.01.15", answer.Value);
        Assert.True(device.InternetReachable);

        await web.GetTextAsync(ClosedPortUrl());
        Assert.False(device.InternetReachable);
        // wlan0 is new beside eth0, and that is enough to drop the earlier failure; the repeated
        // eth0 above was not.
        interfaces.Set("eth0", "wlan0");
        Assert.True(device.InternetReachable);

        // An error status is an answer too; and an answer counts even while the system shows no interface up.
        interfaces.Set();
        Assert.False(device.InternetReachable);
        Assert.Equal(404, (await web.GetTextAsync(server.Url("missing.txt"))).StatusCode);
        Assert.True(device.InternetReachable);
    }

    [Fact]
    public void OfflineLearnedFromARequestLapsesWhileAnInterfaceIsUpButNotWhileNoneIs()
    {
        var clock = new SteppedTime();
        var interfaces = new FakeNetworkInterfaces("eth0");
        using var network = new NetworkReachability(interfaces, clock);

        network.ReportConnectionFailure();
        // One second short of the lapse the failure still holds; the next second reaches it
        // exactly, and that already counts as lapsed.
        clock.Advance(NetworkReachability.RequestFailureLapse - TimeSpan.FromSeconds(1));
        Assert.False(network.IsReachable);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(network.IsReachable);

        interfaces.Set();
        network.ReportConnectionFailure();
        // With no interface up there is nothing to fall back on, so even ten times the lapse
        // leaves the answer false.
        clock.Advance(NetworkReachability.RequestFailureLapse * 10);
        Assert.False(network.IsReachable);
    }

    [Fact]
    public void TheSystemListLeavesLoopbackOut()
    {
        // Loopback is found by interface type but compared by Id, the form in which UpInterfaces
        // returns its entries.
        var loopback = NetworkInterface.GetAllNetworkInterfaces()
            .Where(i => i.NetworkInterfaceType == NetworkInterfaceType.Loopback).Select(i => i.Id).ToList();
        var system = new SystemNetworkInterfaces();

        var up = system.UpInterfaces();

        Assert.DoesNotContain(up, loopback.Contains);
        using var network = new NetworkReachability(system);
        // The machine running the test may have no interface up, so the expected answer is taken
        // from the list itself.
        Assert.Equal(up.Count > 0, network.IsReachable);
    }

    /// <summary>
    /// Moves only through Advance. Just GetUtcNow is overridden; timers and timestamps from
    /// TimeProvider would still follow the real clock.
    /// </summary>
    private sealed class SteppedTime : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(TimeSpan by) => _now += by;
    }
}
