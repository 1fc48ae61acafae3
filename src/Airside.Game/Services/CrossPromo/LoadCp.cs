#pragma warning disable IDE1006 // the scenes bind these names as they are
using System.Collections;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// A promo tile showing one entry of the link table. Its picture shows once the entry has one (at start, or
/// from the tile's own fetch); tapping opens the entry's link in the browser, http and https only.
/// </summary>
public sealed class LoadCp : Behaviour
{
    public int CpID;

    /// <summary>The tile's picture; its object also carries the button and a child shown with the picture.</summary>
    public RawImage? YourRawImage;

    private Links? Entry
    {
        get
        {
            var table = cpManager.instance;
            return table != null && CpID >= 0 && CpID < table._links.Length ? table._links[CpID] : null;
        }
    }

    protected override void OnStart()
    {
        if (YourRawImage != null) YourRawImage.Enabled = false;
        var entry = Entry;
        if (entry == null) return;
        if (entry.CpTexture != null) ShowPicture(entry.CpTexture);
        else StartRoutine(GetTextureOnline(entry));
        if (string.IsNullOrEmpty(entry.Link)) StartRoutine(GetTextOnline(entry));
    }

    public void OpenLink()
    {
        var entry = Entry;
        if (entry == null) return;
        var link = entry.Link ?? "";
        Log.Info("link is " + link);
        if (link.Length > 0) World.Application.OpenUrl(link);
    }

    private void ShowPicture(Texture picture)
    {
        if (YourRawImage == null) return;
        YourRawImage.Texture = picture;
        YourRawImage.Enabled = true;
        var button = YourRawImage.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        var children = YourRawImage.Transform.Children;
        if (children.Count > 0) children[0].GameObject.SetActive(true);
    }

    private IEnumerator GetTextureOnline(Links entry)
    {
        var request = World.Web.GetPicture(entry.ImageUrl);
        yield return request;
        if (!CrossPromoFetch.Answered(request) || request.Picture == null) yield break;
        entry.CpTexture = request.Picture;
        ShowPicture(request.Picture);
    }

    private IEnumerator GetTextOnline(Links entry)
    {
        var request = World.Web.GetText(entry.TextUrl);
        yield return request;
        if (!CrossPromoFetch.Answered(request)) yield break;
        Log.Info(CrossPromoFetch.ForLog(request.Text));
        entry.Link = CrossPromoFetch.CleanLink(request.Text);
    }
}
