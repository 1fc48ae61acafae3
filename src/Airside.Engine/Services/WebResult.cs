using System.Text;

namespace Airside.Engine;

/// <summary>What a background fetch produced, handed to the main loop to publish on its request.</summary>
internal sealed class WebResult
{
    public int StatusCode;
    public WebError Error;
    public string Message = "";
    public byte[] Body = [];
    public Encoding Encoding = Encoding.UTF8;
    public Texture? Picture;

    public static WebResult Failed(WebError error, string message, int status = 0) =>
        new() { Error = error, Message = message, StatusCode = status };

    public static WebResult TimedOut(TimeSpan limit) =>
        Failed(WebError.TimedOut, $"no complete answer within {limit.TotalSeconds:0.###} s");
}
