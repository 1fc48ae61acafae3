/*
 * Tests the cross-promotion table, which fetches a status, a picture and a link for its entries,
 * and the tiles that show them. Requests go over HTTP to a loopback server, so tests step frames
 * in real time with Until instead of simulating the wait. A tile created after the table is filled
 * uses the entry's picture, and one started together with the table fetches its own. Links opened
 * by a tile are recorded by an opener put in place of the real one.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Engine.Tests.Services;

namespace Airside.Game.Tests.Services;

public sealed class CrossPromotionTests : IDisposable
{
    private static readonly byte[] Red = [255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255];

    private readonly LoopbackServer _server = new();
    private readonly RecordingUrlOpener _opener = new();
    private readonly TestWorld _t = new();

    /// <summary>
    /// The static instance is cleared because it outlives a test and would point into an earlier
    /// world. The opener is replaced before anything can be tapped, so no browser starts. The
    /// link's body ends in a line break on purpose, for the trimming test.
    /// </summary>
    public CrossPromotionTests()
    {
        cpManager.instance = null;
        _t.World.Application.Opener = _opener;
        _server.Route("/status", 200, "show");
        _server.Route("/img.png", 200, TinyPng.Encode(2, 2, Red), "image/png");
        _server.Route("/link", 200, "https://example.org/apps/harbour\r\n");
        _server.Route("/missing-link", 404, "not here");
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Paths without a route, such as the missing image, let a test choose which of the three
    /// requests fails.
    /// </summary>
    private Links Entry(string link = "/link", string image = "/img.png", string status = "/status") => new()
    {
        name = "harbour",
        statusUrl = _server.Url(status),
        ImageUrl = _server.Url(image),
        TextUrl = _server.Url(link),
    };

    /// <summary>Steps frames in real time until the condition holds or a minute passes (a loaded machine is slow).</summary>
    private void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            _t.Frame();
            Thread.Sleep(2);
        }
        // Checks the condition once more, so running out of time fails the test here and not at
        // some later, less clear assertion.
        Assert.True(condition());
    }

    private sealed record PromoTile(LoadCp Tile, RawImage Image, Button Button, GameObject Caption);

    private cpManager Table(params Links[] links)
    {
        cpManager? table = null;
        // The table is made inside the load callback so that it belongs to the scene and starts
        // with it.
        _t.Load("MainMenu", _ => table = MakeTable(links));
        return table!;
    }

    private cpManager MakeTable(Links[] links)
    {
        var table = _t.World.CreateObject("Link table").AddComponent<cpManager>();
        // The links are set after the component is added, which works because it starts fetching
        // in a later frame; they have to be in place before that frame runs.
        table._links = links;
        return table;
    }

    /// <summary>A tile as a menu lays it out: picture, button and caption hidden until the picture comes.</summary>
    private PromoTile Tile(int id)
    {
        var obj = _t.World.CreateObject("Promo tile");
        obj.AddComponent<UIRect>();
        var image = obj.AddComponent<RawImage>();
        var button = obj.AddComponent<Button>();
        // The button and the caption start switched off, so a test that finds them on knows that
        // the tile did it. The id and the image are likewise set before the first frame.
        button.Interactable = false;
        var caption = obj.CreateChild("Caption");
        caption.SetActive(false);
        var tile = obj.AddComponent<LoadCp>();
        tile.CpID = id;
        tile.YourRawImage = image;
        button.AddClick(tile.OpenLink);
        return new PromoTile(tile, image, button, caption);
    }

    [Fact]
    public void The_table_fetches_every_field_and_a_tile_started_later_shows_the_picture_without_a_request()
    {
        var table = Table(Entry());
        var entry = table._links[0];
        Until(() => entry.CpTexture != null && entry.Link != null && entry.shouldShow != null);
        Assert.Equal("show", entry.shouldShow);
        Assert.Equal(2, entry.CpTexture!.Width);

        var tile = Tile(0);
        _t.Frame();

        Assert.Same(entry.CpTexture, tile.Image.Texture);
        Assert.True(tile.Image.Enabled);
        Assert.True(tile.Button.Interactable);
        Assert.True(tile.Caption.ActiveSelf);
        // One frame was enough and no request is open, so the picture came from the table's entry.
        Assert.Equal(0, _t.World.Web.InFlight);
    }

    [Fact]
    public void A_tile_started_with_the_table_fetches_its_own_picture_into_the_shared_entry()
    {
        PromoTile? started = null;
        cpManager? table = null;
        // Both are created in the same load, so the entry has no picture yet when the tile starts
        // and the tile has to fetch it.
        _t.Load("MainMenu", _ =>
        {
            table = MakeTable([Entry()]);
            started = Tile(0);
        });
        var tile = started!;
        _t.Frame();
        Assert.False(tile.Image.Enabled);
        Assert.False(tile.Button.Interactable);

        Until(() => tile.Image.Enabled);
        Assert.NotNull(tile.Image.Texture);
        Assert.True(tile.Caption.ActiveSelf);
        // The fetched picture is also in the table's entry, where another tile with the same id
        // can find it.
        Assert.NotNull(table!._links[0].CpTexture);
    }

    [Fact]
    public void An_error_status_body_is_stored_and_a_network_error_leaves_the_fields_empty()
    {
        // Starting a server and closing it again gives an address where nothing listens, so
        // requests to it fail at the network level and not with a status.
        var deadPort = new LoopbackServer();
        var dead = deadPort.Url("/status");
        deadPort.Dispose();
        var broken = new Links { statusUrl = dead, ImageUrl = dead, TextUrl = dead };
        var table = Table(Entry(link: "/missing-link", image: "/missing-image"), broken);

        Until(() => _t.World.Web.InFlight == 0 && table._links[0].Link != null && _t.Capture.Contains("not here"));
        // Runs on for a while after the last request, so that a value stored late would still be
        // caught by the null checks.
        _t.Frames(30);

        // The body of the 404 answer is kept as the link like any other text; only the picture
        // stays empty.
        Assert.Equal("not here", table._links[0].Link);
        Assert.Null(table._links[0].CpTexture);
        Assert.Null(broken.Link);
        Assert.Null(broken.shouldShow);
        Assert.Null(broken.CpTexture);
    }

    [Fact]
    public void Tapping_a_tile_opens_the_link_without_its_trailing_line_break()
    {
        var table = Table(Entry());
        // The button works once the tile shows its picture.
        Until(() => table._links[0].Link != null && table._links[0].CpTexture != null);
        var tile = Tile(0);
        _t.Frame();

        tile.Button.Click();

        // The line break is gone from the stored entry too, not just from the address that was
        // opened.
        Assert.Equal("https://example.org/apps/harbour", table._links[0].Link);
        Assert.Equal([new Uri("https://example.org/apps/harbour")], _opener.Opened);
        Assert.True(_t.Capture.Contains("link is https://example.org/apps/harbour"));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void Links_other_than_web_addresses_are_never_opened(string link)
    {
        var table = Table(Entry());
        // Waits for the real link first, because the fetch would otherwise overwrite the value set
        // on the next line.
        Until(() => table._links[0].Link != null);
        table._links[0].Link = link;
        var tile = Tile(0);
        _t.Frame();

        tile.Tile.OpenLink();

        Assert.Empty(_opener.Opened);
        // The link is logged even though it is not opened, so the tap did reach the check and was
        // not ignored earlier.
        Assert.True(_t.Capture.Contains("link is " + link));
    }

    [Fact]
    public void A_tile_without_a_table_entry_stays_blank_and_does_nothing_when_tapped()
    {
        var table = Table(Entry());
        // The table has one entry, at index 0, so id 5 lies outside it. The tap ends before the
        // link is logged.
        var tile = Tile(5);
        _t.Frame();
        tile.Tile.OpenLink();

        Assert.False(tile.Image.Enabled);
        Assert.False(_t.Capture.Contains("link is"));
    }

    [Fact]
    public void Call_cross_promo_activates_the_first_object_only()
    {
        var first = _t.World.CreateObject("Promo 1");
        var second = _t.World.CreateObject("Promo 2");
        first.SetActive(false);
        second.SetActive(false);
        var promo = _t.World.CreateObject("Cross promotion").AddComponent<CrossPromotion>();
        promo.AdsArray = [first, second];

        // Called twice to show that a repeat does not move on to the second object.
        promo.CallCrossPromoAd();
        promo.CallCrossPromoAd();

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }
}
