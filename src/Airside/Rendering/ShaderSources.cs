/*
 * Holds the GLSL text of the lit surface as two stages, plus the helper that turns on their
 * switches, so one source serves many builds. The vertex stage works out the light and the shadow
 * map coordinates; the pixel stage finds how much sun arrives, scales the sun's share by it and
 * mixes in fog. Both stages need the same CHEAP setting, since it changes the values passed
 * between them. LIVE_SHADOW and BAKED_SHADOW must match too: without them the vertex stage passes
 * a constant 0.5, and a pixel stage still looking up would read the map's centre everywhere.
 */
namespace Airside.Rendering;

/// <summary>
/// GLSL 330 programs of the renderer: the lit surface, the sky and the shadow depth pass. Lighting is worked
/// out per vertex: on flat-shaded low-poly models that equals per-face lighting, and it keeps the per-pixel
/// work (texture, shadow taps, fog) small enough for software rasterisers too.
/// </summary>
public static partial class ShaderSources
{
    /// <summary>
    /// The lit surface's vertex program. LIVE_SHADOW and BAKED_SHADOW pass the coordinates of the maps the
    /// draw looks up; CHEAP folds everything but the shadow and the fog into two colours per vertex.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform float gloss;
        uniform float unlit;
        uniform mat4 bakedViewProj;
        uniform vec3 emissive;
        uniform vec2 fogRange;
        out vec2 fragUV;
        #ifdef CHEAP
        out vec4 fragShade;
        out vec4 fragSunlit;
        #else
        out vec3 fragAmbient;
        out vec3 fragSun;
        out vec3 fragSpecular;
        out vec3 fragDepthAlphaWeight;
        #endif
        out vec3 fragLight;
        out vec3 fragBaked;

        // The soft shoulder that keeps bright, sunlit colours from bleaching.
        vec3 shoulder(vec3 c) { return c / (1.0 + max(c - 0.85, 0.0) * 0.9); }

        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 v = normalize(viewPos - world.xyz);
            vec4 tint = vertexColor * colDiffuse;
            float ndl = dot(n, sunDir);
            // Wrapped diffuse keeps the dark side from going flat black.
            float diffuse = clamp((ndl + 0.2) / 1.2, 0.0, 1.0);
            float highlight = 0.0;
        #ifdef CHEAP
            // The same glint as the full program: a stand-in for pow had tails wide enough to turn it into a sheen.
            float h = max(dot(n, normalize(sunDir + v)), 0.0);
            highlight = ndl > 0.0 ? pow(h, mix(12.0, 90.0, gloss)) * gloss : 0.0;
        #else
            // Vertices are shaded on one core by software rasterisers: skip what a surface does not use.
            if (gloss > 0.0 && ndl > 0.0)
                highlight = pow(max(dot(n, normalize(sunDir + v)), 0.0), mix(12.0, 90.0, gloss)) * gloss;
        #endif
            float facing = 1.0 - max(dot(n, v), 0.0);
            float rim = facing * facing * facing * 0.12;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) * (1.0 + rim);
            vec3 ambientLight = tint.rgb * mix(ambient, vec3(1.0), unlit);
            vec3 sunLight = tint.rgb * sunColor * diffuse * 0.8 * (1.0 - unlit);
            vec3 specular = sunColor * highlight * 0.55 * (1.0 - unlit);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Faces turning away from the sun are dark already; fading the lookup there hides acne.
            float weight = clamp(ndl * 5.0, 0.0, 1.0);
        #ifdef CHEAP
            // The colour in full sun and in full shadow, each through the shoulder; the pixel blends them by
            // its shadow lookup. The fog's ramp is linear in view depth (clip w), so it interpolates exactly.
            vec3 shaded = ambientLight + (sunLight + specular) * (1.0 - weight) + emissive;
            vec3 dark = shoulder(shaded);
            fragShade = vec4(dark, (gl_Position.w - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3));
            fragSunlit = vec4(shoulder(ambientLight + sunLight + specular + emissive) - dark, tint.a);
        #else
            fragAmbient = ambientLight;
            fragSun = sunLight;
            fragSpecular = specular;
            // Depth along the view (clip w) interpolates exactly across big ground triangles, unlike distance.
            fragDepthAlphaWeight = vec3(gl_Position.w, tint.a, weight);
        #endif
            fragLight = vec3(0.5);
        #ifdef LIVE_SHADOW
            // Looking the shadow up a little off the surface keeps it from shadowing itself.
            vec4 light = lightViewProj * vec4(world.xyz + n * (0.06 + 0.1 * (1.0 - abs(ndl))), 1.0);
            fragLight = light.xyz * 0.5 + 0.5;
        #endif
            fragBaked = vec3(0.5);
        #ifdef BAKED_SHADOW
            // The baked map's texels are coarse: look up further off the surface.
            vec4 baked = bakedViewProj * vec4(world.xyz + n * (0.35 + 0.4 * (1.0 - abs(ndl))), 1.0);
            fragBaked = baked.xyz * 0.5 + 0.5;
        #endif
            fragUV = vertexTexCoord;
        }
        """;

    /// <summary>
    /// The lit surface's pixel program; <see cref="WithDefines"/> TEXTURED adds the texture and cut-outs,
    /// COMPARE_SHADOWS lets the sampler blend the shadow taps, LIVE_SHADOW and BAKED_SHADOW pick the maps looked
    /// up (a draw that no map can shadow looks none up), CHEAP takes the colours the vertex program folded,
    /// BAKED_BORDER_LIT leaves the baked map's edge to the sampler.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec2 fragUV;
        #ifdef CHEAP
        in vec4 fragShade;
        in vec4 fragSunlit;
        #else
        in vec3 fragAmbient;
        in vec3 fragSun;
        in vec3 fragSpecular;
        in vec3 fragDepthAlphaWeight;
        #endif
        in vec3 fragLight;
        in vec3 fragBaked;
        uniform sampler2D texture0;
        #ifdef COMPARE_SHADOWS
        #define SHADOW_SAMPLER sampler2DShadow
        #else
        #define SHADOW_SAMPLER sampler2D
        #endif
        uniform SHADOW_SAMPLER shadowMap;
        uniform SHADOW_SAMPLER bakedMap;
        uniform float bakedTexel;
        uniform float bakedRange;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 emissive;
        uniform float unlit;
        uniform float shadowTexel;
        out vec4 finalColor;

        float sunVisibility(SHADOW_SAMPLER map, vec3 p, float texel, float bias) {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - bias;
            // Four neighbouring texels blended by where the point falls between them: soft, even edges.
        #ifdef COMPARE_SHADOWS
            float lit = texture(map, vec3(p.xy, z));
        #else
            vec2 t = p.xy / texel - 0.5;
            vec2 f = fract(t);
            vec2 c = (floor(t) + 0.5) * texel;
            float s00 = step(z, texture(map, c).r);
            float s10 = step(z, texture(map, c + vec2(texel, 0.0)).r);
            float s01 = step(z, texture(map, c + vec2(0.0, texel)).r);
            float s11 = step(z, texture(map, c + vec2(texel)).r);
            float lit = mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        #endif
            // Fade out at the map's rim so its edge never shows.
            vec2 rim = min(p.xy, 1.0 - p.xy);
            return mix(1.0, lit, clamp(min(rim.x, rim.y) * 12.0, 0.0, 1.0));
        }

        #ifdef BAKED_BORDER_LIT
        // The sampler reads lit past the edge and the scene-wide map's rim lies beyond every caster.
        #define BAKED_VISIBILITY(p) texture(bakedMap, vec3((p).xy, (p).z - 0.0004))
        #else
        #define BAKED_VISIBILITY(p) sunVisibility(bakedMap, p, bakedTexel, 0.0004)
        #endif

        void main() {
            // What never moves was drawn into the baked map once; the live one holds only what moves.
            float v = 1.0;
        #ifdef LIVE_SHADOW
            v = sunVisibility(shadowMap, fragLight, shadowTexel, 0.001);
        #endif
        #ifdef CHEAP
        #ifdef BAKED_SHADOW
            v = min(v, BAKED_VISIBILITY(fragBaked));
        #endif
            vec3 color = fragShade.rgb + fragSunlit.rgb * v;
            float fog = clamp(fragShade.a, 0.0, 1.0);
            float alpha = fragSunlit.a;
        #else
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragUV);
            float alpha = tex.a * fragDepthAlphaWeight.y;
            if (alpha < 0.02) discard;
        #else
            // No texture and no discard: the depth test can then reject hidden pixels before they are shaded.
            vec4 tex = vec4(1.0);
            float alpha = fragDepthAlphaWeight.y;
        #endif
        #ifdef BAKED_SHADOW
            // Far off, fog has all but washed a still shadow out: the lookup is skipped there.
            if (fragDepthAlphaWeight.x < bakedRange)
                v = min(v, BAKED_VISIBILITY(fragBaked));
        #endif
            float vis = mix(1.0, v, fragDepthAlphaWeight.z);
            vec3 color = tex.rgb * (fragAmbient + fragSun * vis) + fragSpecular * vis + emissive;
            // A soft shoulder instead of a hard clip keeps bright, sunlit colours from bleaching.
            color = color / (1.0 + max(color - 0.85, 0.0) * 0.9);
            float fog = clamp((fragDepthAlphaWeight.x - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
        #endif
            color = mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog) * (1.0 - unlit * 0.5));
            finalColor = vec4(color, alpha);
        }
        """;

    /// <summary>The program with a preprocessor switch turned on just after its version line.</summary>
    public static string WithDefines(string source, params string[] names)
    {
        // The split falls just after the first line break, because GLSL wants the version
        // directive ahead of everything but comments and blank space, while the switches must be
        // defined before the first #ifdef that tests them. For a source opening with "#version
        // 330" and a bare line feed, the break is at index 12 and end is 13. With a carriage
        // return before the line feed, both stay in the first half. The source must therefore
        // begin with its version line: with no line break at all, IndexOf gives -1, end becomes 0
        // and the defines land in front of the whole text.
        var end = source.IndexOf('\n') + 1;
        // Each name becomes its own line, in the order given; no names give an empty string and
        // the source comes back with the same text. The programs test switches with #ifdef, so
        // being defined is what counts: "CHEAP 0" would still turn CHEAP on, and a misspelt name
        // is ignored without an error. Some switches lean on others. BAKED_BORDER_LIT needs
        // COMPARE_SHADOWS, as it samples the baked map with a three-part coordinate that only a
        // comparing sampler takes. TEXTURED has no effect under CHEAP, whose branch never reads
        // the texture, so textured surfaces need a build without CHEAP.
        var defines = string.Concat(names.Select(n => "#define " + n + "\n"));
        return source[..end] + defines + source[end..];
    }
}
