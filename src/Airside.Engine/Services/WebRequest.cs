using System.Text;

namespace Airside.Engine;

/// <summary>
/// One GET request. Its state changes only on the main loop, when the world delivers completed requests
/// at the start of a frame; a waiting routine can <c>yield return</c> it.
/// </summary>
public sealed class WebRequest : IPendingOperation
{
    private string? _text;
    private Encoding _encoding = Encoding.UTF8;

    internal WebRequest(string url, bool wantsPicture, Action<WebRequest>? whenDone)
    {
        Url = url;
        WantsPicture = wantsPicture;
        WhenDone = whenDone;
    }

    public string Url { get; }
    public bool WantsPicture { get; }
    public bool IsDone { get; private set; }

    /// <summary>Done with a 2xx status and, for a picture, a decoded picture.</summary>
    public bool Succeeded => IsDone && Error == WebError.None;

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public WebError Error { get; private set; }
    public string ErrorMessage { get; private set; } = "";

    /// <summary>The body as received (also for an error status), empty when none arrived.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as text, in the charset the server named (UTF-8 when it named none).</summary>
    public string Text => _text ??= _encoding.GetString(Bytes);

    /// <summary>The decoded picture of a picture request that succeeded.</summary>
    public Texture? Picture { get; private set; }

    internal Action<WebRequest>? WhenDone { get; }

    internal void Complete(WebResult result)
    {
        StatusCode = result.StatusCode;
        Error = result.Error;
        ErrorMessage = result.Message;
        Bytes = result.Body;
        _encoding = result.Encoding;
        Picture = result.Picture;
        IsDone = true;
    }

    public override string ToString() => $"GET {WebRequests.Redact(Url)}";
}
