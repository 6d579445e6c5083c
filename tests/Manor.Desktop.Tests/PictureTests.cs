/*
 * Runs the picture client and download code against a local host that counts requests and bytes
 * and records headers. xUnit builds a new instance for each case, so those counts start from
 * nothing. The download takes its time from a fake clock that moves only when a test advances it,
 * while the waits around each fetch run on real time.
 */
using Manor.Client.Net;
using Manor.Desktop.Network;
using Manor.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Manor.Desktop.Tests;

/// <summary>Heads fetched through the desktop's picture client from a host on loopback that means harm.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly HostilePictureHost host = new();
    private readonly HttpClient http = PictureClient.Create();
    private readonly FakeTimeProvider clock = new();
    private readonly PictureDownload downloads;

    public PictureTests() => downloads = new PictureDownload(http, clock);

    public void Dispose()
    {
        http.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Three redirects make four requests, so /hop/3 just succeeds; /hop/4 would need a fifth and
    /// is given up, as is the loop. A redirect to another scheme ends after the one request that
    /// named it.
    /// </summary>
    [Theory]
    [InlineData("/head.png", 1, true)]
    [InlineData("/hop/3", 4, true)]
    [InlineData("/hop/4", 4, false)]
    [InlineData("/loop", 4, false)]
    [InlineData("/to/file:///etc/passwd", 1, false)]
    [InlineData("/to/ftp://127.0.0.1/head.png", 1, false)]
    [InlineData("/to/data:image/png;base64,iVBORw0KGgo=", 1, false)]
    [InlineData("/endless", 1, false)]
    [InlineData("/claims-a-gigabyte", 1, false)]
    [InlineData("/not-found", 1, false)]
    [InlineData("/not-a-picture", 1, false)]
    public async Task A_picture_is_fetched_through_a_few_redirects_to_web_addresses_only_and_within_a_bounded_size(
        string path, int requests, bool isFetched)
    {
        var (picture, failure) = await Fetch(path);

        Assert.True(isFetched == picture is not null, failure);
        Assert.Equal(requests, host.Requests.Count);
        // The host may have sent more than the client read, so 8 MiB is allowed over the limit.
        Assert.InRange(host.BytesSent, 0, PictureDownload.LargestFile + (8 << 20));
    }

    [Fact]
    public async Task A_huge_picture_is_decoded_no_larger_than_asked()
    {
        var (picture, failure) = await Fetch("/huge.jpg", mostSide: 256);

        Assert.Equal(new(256, 128), picture?.Size ?? throw new Xunit.Sdk.XunitException(failure));
    }

    [Fact]
    public async Task Nothing_that_could_tell_who_asks_goes_out_not_even_a_cookie_that_the_host_set()
    {
        await Fetch("/head.png");
        await Fetch("/hop/1");

        // One request for the first fetch and two for the second, which would carry any cookie
        // kept from before.
        Assert.Equal(3, host.Requests.Count);
        Assert.All(host.Requests, request => Assert.Equal(["accept", "host"], request.Headers.Order()));
    }

    [Fact]
    public async Task A_host_that_sends_a_byte_at_a_time_is_given_up_after_a_while()
    {
        var fetch = downloads.Fetch(host.Address + "/drip", 256);
        // Real time, for the request to get under way; the fake clock has not moved, so no timeout
        // can have fired yet.
        await Task.Delay(500);
        Assert.False(fetch.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(16));

        Assert.Null((await fetch.WaitAsync(TimeSpan.FromSeconds(10))).Picture);
    }

    /// <summary>
    /// Without this real limit a stuck fetch would hang the test, since the fake clock stands
    /// still.
    /// </summary>
    private Task<(Engine.Drawing.Sprite? Picture, string? Failure)> Fetch(string path, int mostSide = 256) =>
        downloads.Fetch(host.Address + path, mostSide).WaitAsync(TimeSpan.FromSeconds(20));
}
