/*
 * Fetches one address within time, body and pixel caps and reports the outcome as a WebResult. Run
 * sends through Follow, reads the body with ReadCapped, then either marks an error status or, for
 * a picture request, hands the bytes to Decode. Timeouts, network failures and bad pictures become
 * error results; other exceptions reach the caller. Runs may overlap on background threads,
 * sharing the client made once by CreateClient and the decoder lock.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using StbImageSharp;

namespace Airside.Engine;

/// <summary>The background half of a web request: fetch within the limits, then decode.</summary>
internal static partial class WebFetch
{
    public readonly record struct Limits(TimeSpan Timeout, long MaxBodyBytes, long MaxPicturePixels);

    /// <summary>
    /// Fetches finish on different threads, so this lock lets one picture at a time through the
    /// decoder.
    /// </summary>
    private static readonly object DecoderGate = new();

    /// <param name="client">The client from <see cref="CreateClient"/>.</param>
    /// <param name="token">Cancelled when the request's time is up.</param>
    public static async Task<WebResult> Run(object client, Uri uri, bool picture, Limits limits, CancellationToken token)
    {
        try
        {
            // Follow returns once headers are in, so the body is still unread here and the
            // response must stay undisposed until ReadCapped ends.
            using var response = await Follow((HttpClient)client, uri, token).ConfigureAwait(false);
            if (response.Refused is { } refused) return WebResult.Failed(WebError.RequestError, refused);
            var status = (int)response.Message!.StatusCode;
            var content = response.Message.Content;
            // An early exit on the declared length. A missing length compares as false and falls
            // through to ReadCapped, which counts the real bytes.
            if (content.Headers.ContentLength > limits.MaxBodyBytes) return TooLarge(status, limits);
            var body = await ReadCapped(content, limits.MaxBodyBytes, token).ConfigureAwait(false);
            if (body == null) return TooLarge(status, limits);
            var result = new WebResult
            {
                StatusCode = status,
                Body = body,
                Encoding = EncodingOf(content.Headers.ContentType),
            };
            if (!response.Message.IsSuccessStatusCode)
            {
                // Status and body stay on the result, and the body is not decoded even for a
                // picture request.
                result.Error = WebError.HttpError;
                result.Message = $"HTTP {status} {response.Message.ReasonPhrase}".TrimEnd();
            }
            else if (picture)
            {
                Decode(result, limits.MaxPicturePixels);
            }
            return result;
        }
        catch (OperationCanceledException)
        {
            // The token covers sending, redirects and body reading alike, so running out of time
            // in any of them ends here.
            return WebResult.TimedOut(limits.Timeout);
        }
        catch (HttpRequestException e)
        {
            return WebResult.Failed(WebError.NetworkError, e.Message);
        }
        catch (IOException e)
        {
            return WebResult.Failed(WebError.NetworkError, e.Message);
        }
    }

    /// <summary>An HTTP client as an object, so that callers that only hold it name no HTTP type.</summary>
    public static object CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Redirects are followed by hand, each hop checked (Follow).
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // The client's own timeout is off because each request brings its limit in the token.
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Airside/1.0");
        return client;
    }

    private static WebResult TooLarge(int status, Limits limits) =>
        WebResult.Failed(WebError.TooLarge, $"body larger than {limits.MaxBodyBytes} bytes", status);

    /// <summary>Reads the body, or null as soon as it passes the cap (a missing or false length is no help).</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            // Checked before writing, so the buffer never exceeds the cap. With a cap of 8388608,
            // a body of exactly that size passes and one more byte gives null.
            if (buffer.Length + n > cap) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        var charset = type?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        // An unknown charset name throws ArgumentException; falling back to UTF-8 keeps the
        // request successful.
        try { return Encoding.GetEncoding(charset); }
        catch (ArgumentException) { return Encoding.UTF8; }
    }

    private static void Decode(WebResult result, long maxPixels)
    {
        try
        {
            ImageResult image;
            lock (DecoderGate)
            {
                using (var probe = new MemoryStream(result.Body, writable: false))
                {
                    var info = ImageInfo.FromStream(probe);
                    if (info == null) { Undecodable(result, "not a picture"); return; }
                    // Header dimensions are checked before the full decode allocates four bytes
                    // per pixel. The cast prevents int overflow: 65536x65536 would wrap to 0 and
                    // pass.
                    if ((long)info.Value.Width * info.Value.Height > maxPixels)
                    {
                        Undecodable(result, $"picture of {info.Value.Width}x{info.Value.Height} is too large");
                        return;
                    }
                }
                image = ImageResult.FromMemory(result.Body, ColorComponents.RedGreenBlueAlpha);
            }
            result.Picture = new Texture(image.Width, image.Height, image.Data);
        }
        // The decoder is foreign code that signals bad input in several ways; any failure means no picture.
        catch (Exception e)
        {
            Undecodable(result, e.Message);
        }
    }

    private static void Undecodable(WebResult result, string why)
    {
        // Only error and message change, so the caller still gets the status and raw bytes.
        result.Error = WebError.DecodeError;
        result.Message = $"body is not a picture: {why}";
    }
}
