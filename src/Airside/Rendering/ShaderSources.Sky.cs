/*
 * Holds the GLSL text for two jobs: colouring the sky dome and filling a shadow map's depth. For
 * the sky, the vertex stage passes on a blended gradient with the raw direction, and the pixel
 * stage adds the sun to them. The depth pair is drawn with the light's matrices, and the lit
 * program later compares its own depths with the result.
 */
namespace Airside.Rendering;

public static partial class ShaderSources
{
    // The gradient is worked out per vertex on a dome dense in latitude, where it changes; only the sun's
    // disc and glow, which need the exact direction, are left per pixel.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec3 dir;
        out vec3 gradient;
        void main() {
            dir = vertexPosition;
            vec3 d = normalize(vertexPosition);
            gradient = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(d.y, 0.55))
                : mix(skyHorizon, skyGround, clamp(pow(-d.y * 4.0, 0.6), 0.0, 1.0));
            // Pinned just inside the far plane: drawn last, the sky only shades pixels nothing else covered.
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.99999, p.w);
        }
        """;

    /// <summary>
    /// Without SUN_GLOW the gradient passes through unchanged. sunDir must have unit length, as s
    /// is used as a cosine: the disc fades in from about 2.1 degrees off the sun (0.9993) and is
    /// full within 1.4 (0.9997).
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 dir;
        in vec3 gradient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec3 c = gradient;
        #ifdef SUN_GLOW
            float s = max(dot(normalize(dir), sunDir), 0.0);
            // s to the 14th by squaring: far cheaper than pow on software rasterisers.
            float s2 = s * s;
            float s4 = s2 * s2;
            float s14 = s4 * s4 * s4 * s2;
            c += sunColor * (smoothstep(0.9993, 0.9997, s) * 0.9 + s14 * 0.22);
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Needs positions only; mvp carries the item's world matrix and the light's view and
    /// projection.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour is a constant because lookups read the depth the rasteriser writes.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
