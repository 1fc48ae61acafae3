#pragma warning disable IDE1006 // the scenes bind these names as they are
using System.Collections;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The cross-promotion link table: kept for the whole run, it fetches each entry's status, picture and link
/// once, one request at a time per kind, and keeps what arrives.
/// </summary>
public sealed class cpManager : Behaviour
{
    private static cpManager? _instance;

    public Links[] _links = [];

    /// <summary>The link table of the running world; null until one exists.</summary>
    public static cpManager? instance
    {
        get => _instance is { IsDestroyed: false } m && m.World == World.CurrentOrNull ? m : null;
        set => _instance = value;
    }

    protected override void OnCreated()
    {
        if (instance == null) instance = this;
        else Destroy(GameObject);
        World.KeepAcrossLoads(GameObject);
    }

    protected override void OnStart()
    {
        // A duplicate lives until the end of the frame; it must not fetch meanwhile.
        if (instance != this) return;
        StartRoutine(GetShowStatus());
        StartRoutine(GetTexture());
        StartRoutine(GetText());
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    public void loadScene(string sceneToLoad)
    {
        if (World.Scenes.IndexOf(sceneToLoad) < 0)
        {
            Log.Warning($"No scene named {sceneToLoad}");
            return;
        }
        World.Scenes.LoadScene(sceneToLoad);
    }

    private IEnumerator GetShowStatus()
    {
        for (var i = 0; i < _links.Length; i++)
        {
            var request = World.Web.GetText(_links[i].statusUrl);
            yield return request;
            if (!CrossPromoFetch.Answered(request)) continue;
            Log.Info(CrossPromoFetch.ForLog(request.Text));
            _links[i].shouldShow = request.Text;
        }
    }

    private IEnumerator GetTexture()
    {
        for (var i = 0; i < _links.Length; i++)
        {
            var request = World.Web.GetPicture(_links[i].ImageUrl);
            yield return request;
            if (CrossPromoFetch.Answered(request) && request.Picture != null) _links[i].CpTexture = request.Picture;
        }
    }

    private IEnumerator GetText()
    {
        for (var i = 0; i < _links.Length; i++)
        {
            var request = World.Web.GetText(_links[i].TextUrl);
            yield return request;
            if (!CrossPromoFetch.Answered(request)) continue;
            Log.Info(CrossPromoFetch.ForLog(request.Text));
            _links[i].Link = CrossPromoFetch.CleanLink(request.Text);
        }
    }
}
