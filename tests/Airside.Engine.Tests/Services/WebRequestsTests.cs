/*
 * Exercises the world's WebRequests against a loopback server: text, pictures, redirects, limits
 * and each kind of failure. A transfer runs in real time, but its result is published only when a
 * frame is stepped, so tests start a request, call StepUntilDone and then read the outcome. Each
 * test case has its own server and world. Addresses that are refused outright need no server.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Services;

public class WebRequestsTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TestWorld _t = new();

    public void Dispose() => _server.Dispose();

    private WebRequests Web => _t.World.Web;

    /// <summary>Steps frames (with real time passing) until the request is published.</summary>
    private void StepUntilDone(WebRequest r)
    {
        var clock = Stopwatch.StartNew();
        while (!r.IsDone && clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            // The pause gives the transfer real time to progress, and the frame after it publishes
            // whatever has finished.
            Thread.Sleep(2);
            _t.Frame();
        }
        Assert.True(r.IsDone, $"{r} did not finish");
    }

    [Fact]
    public void Text_arrives_on_the_main_loop_with_its_handler()
    {
        _server.Route("/status", 200, "on ✈");
        WebRequest? handled = null;
        var r = Web.GetText(_server.Url("/status"), x => handled = x);
        Thread.Sleep(200);
        Assert.False(r.IsDone); // nothing changes until a frame delivers it
        StepUntilDone(r);
        Assert.True(r.Succeeded);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("on ✈", r.Text);
        Assert.Same(r, handled);
    }

    [Fact]
    public void A_routine_waits_for_a_picture_and_gets_its_pixels()
    {
        // Red, green, blue and one partly transparent pixel. The last would come back altered if
        // alpha were multiplied into the colours.
        var rgba = new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 10, 20, 30, 40 };
        _server.Route("/tile.png", 200, TinyPng.Encode(2, 2, rgba), "image/png");
        var fetcher = _t.Load("s", s => { }).CreateObject("fetcher").AddComponent<Fetcher>();
        fetcher.Url = _server.Url("/tile.png");
        fetcher.Begin();
        var clock = Stopwatch.StartNew();
        // Waits for Result and not for the request, because the routine sets it only when it
        // resumes after the request is done.
        while (fetcher.Result == null && clock.Elapsed < TimeSpan.FromSeconds(15)) { Thread.Sleep(2); _t.Frame(); }

        var r = Assert.IsType<WebRequest>(fetcher.Result);
        Assert.True(r.Succeeded, r.ErrorMessage);
        Assert.Equal((2, 2), (r.Picture!.Width, r.Picture.Height));
        Assert.Equal(rgba, r.Picture.Pixels);
    }

    [Fact]
    public void An_error_status_fails_but_still_delivers_its_body()
    {
        _server.Route("/gone", 404, "no such tile");
        var gone = Web.GetText(_server.Url("/gone"));
        StepUntilDone(gone);
        // The status and body remain readable next to the error, so a caller can show what the
        // server said.
        Assert.Equal((WebError.HttpError, 404, "no such tile"), (gone.Error, gone.StatusCode, gone.Text));
        Assert.False(gone.Succeeded);
        Assert.True(_t.Capture.Contains("failed: HttpError"));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void Anything_but_http_or_https_fails_at_once_as_a_request_error(string url)
    {
        var r = Web.GetPicture(url);
        // Checked before any frame is stepped: a refused address completes inside the call itself.
        Assert.True(r.IsDone);
        Assert.Equal(WebError.RequestError, r.Error);
        // The warning is looked for only after a frame has run.
        _t.Frame();
        Assert.Contains(_t.Capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("RequestError"));
    }

    [Theory]
    [InlineData(302)]
    [InlineData(301)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_on_the_same_server_is_followed(int status)
    {
        // The first hop uses a relative target and the second a full address, so both forms must
        // be resolved.
        _server.Redirect("/old", "/a", status);
        _server.Redirect("/a", _server.Url("/new"), status);
        _server.Route("/new", 200, "moved here");
        var r = Web.GetText(_server.Url("/old"));
        StepUntilDone(r);
        Assert.Equal((true, "moved here"), (r.Succeeded, r.Text));
    }

    /// <summary>
    /// The cases try another scheme, another port, another host name, and a path that leads back to
    /// itself for ever.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1:{other}/file")]
    [InlineData("http://127.0.0.1:{other}/other-server")]
    [InlineData("http://localhost:{other}/other-server")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/loop")]
    public void A_redirect_that_breaks_the_rules_is_not_followed(string location)
    {
        using var other = new LoopbackServer();
        other.Route("/file", 200, "secret");
        other.Route("/other-server", 200, "secret");
        // The second server's port is known only at run time, so it is filled in here. Cases
        // without the placeholder pass through unchanged.
        _server.Redirect("/start", location.Replace("{other}", other.Port.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _server.Redirect("/loop", "/loop");
        var r = Web.GetText(_server.Url("/start"));
        StepUntilDone(r);

        Assert.Equal(WebError.RequestError, r.Error);
        // An error alone would not show that the other server was left alone, so its connections
        // are counted too.
        Assert.Equal(0, other.Connections);
        // The limit is the first request plus MaxRedirects followed ones, which is what ends the
        // "/loop" case.
        Assert.True(_server.Connections <= WebFetch.MaxRedirects + 1, $"{_server.Connections} requests");
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        // Port 0 asks the system for a free port. Stopping the listener leaves a number on which
        // nothing listens, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        var r = Web.GetText($"http://127.0.0.1:{port}/");
        StepUntilDone(r);
        // The status is 0 because no response ever arrived.
        Assert.Equal((WebError.NetworkError, 0), (r.Error, r.StatusCode));
    }

    [Fact]
    public void A_name_that_does_not_resolve_is_a_network_error_and_builds_no_client_until_one_does()
    {
        _server.Route("/status", 200, "on");
        // The .invalid ending is reserved and does not resolve in public DNS.
        var lost = Web.GetText("https://no-such-host.invalid/status");
        StepUntilDone(lost);
        Assert.Equal((WebError.NetworkError, 0), (lost.Error, lost.StatusCode));
        Assert.Contains("no-such-host.invalid", lost.ErrorMessage);
        // The client check applies only without a proxy.
        if (!WebNames.ProxyConfigured()) Assert.False(Web.ClientBuilt);

        var found = Web.GetText(_server.Url("/status"));
        StepUntilDone(found);
        Assert.True(found.Succeeded, found.ErrorMessage);
        Assert.True(Web.ClientBuilt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no length given: the cap must hold while reading
    public void A_body_over_the_cap_fails_and_delivers_nothing(bool sendLength)
    {
        // The cap is inclusive: the 1000 byte body passes and the 5000 byte one fails.
        Web.MaxBodyBytes = 1000;
        _server.Route("/big", 200, new byte[5000], sendLength: sendLength);
        _server.Route("/fits", 200, new byte[1000]);
        var big = Web.GetText(_server.Url("/big"));
        var fits = Web.GetText(_server.Url("/fits"));
        StepUntilDone(big);
        StepUntilDone(fits);
        Assert.Equal(WebError.TooLarge, big.Error);
        // What was read before the cap was hit is not handed over as a partial body.
        Assert.Empty(big.Bytes);
        Assert.True(fits.Succeeded);
    }

    [Fact]
    public void A_body_that_is_not_a_picture_gives_no_picture_and_fails()
    {
        // Status and content type both claim a picture, so only decoding the bytes can reveal the
        // failure.
        _server.Route("/fake.png", 200, "<html>not a picture</html>"u8.ToArray(), "image/png");
        var r = Web.GetPicture(_server.Url("/fake.png"));
        StepUntilDone(r);
        Assert.Equal(WebError.DecodeError, r.Error);
        Assert.Null(r.Picture);
        Assert.False(r.Succeeded);
    }

    [Fact]
    public void A_silent_server_runs_into_the_time_limit()
    {
        // Far below the 15 seconds that StepUntilDone allows, so the request's own limit ends the
        // wait.
        Web.Timeout = TimeSpan.FromMilliseconds(200);
        _server.Hang("/slow");
        var r = Web.GetText(_server.Url("/slow"));
        StepUntilDone(r);
        Assert.Equal(WebError.TimedOut, r.Error);
    }

    [Fact]
    public void The_log_names_the_address_without_its_query()
    {
        // The unsupported scheme ends the request without any network, and the query carries the
        // word that must not show up in the log.
        var r = Web.GetText("gopher://example.invalid/x?key=secret");
        _t.Frame();
        Assert.True(r.IsDone);
        Assert.DoesNotContain(_t.Capture.Lines, l => l.Message.Contains("secret"));
    }

    /// <summary>
    /// Fetches a picture from inside a routine. Url has to be set before Begin, and Result stays
    /// null until the yielded request has finished.
    /// </summary>
    public sealed class Fetcher : Behaviour
    {
        public string Url = "";
        public WebRequest? Result;

        public void Begin() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            var r = World.Web.GetPicture(Url);
            yield return r;
            Result = r;
        }
    }
}
