/*
 * Samples the strokes that Digits.Strokes returns for a glyph on a grid of five rows by three
 * columns and compares the result with a picture drawn in text. A point counts as painted when it
 * lies inside any stroke's rectangle, edges included.
 */
using System.Numerics;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Tests.Models;

public sealed class SignLetterTests
{
    // Each glyph sampled at its left, centre and right, top to bottom: '#' where a stroke is painted.
    [Theory]
    [InlineData('T', "###|.#.|.#.|.#.|.#.")]
    [InlineData('H', "#.#|#.#|###|#.#|#.#")]
    [InlineData('O', "###|#.#|#.#|#.#|###")]
    [InlineData('E', "###|#..|###|#..|###")]
    [InlineData('L', "#..|#..|#..|#..|###")]
    [InlineData('A', "###|#.#|###|#.#|#.#")]
    [InlineData('7', "###|..#|..#|..#|..#")]
    public void Sign_letters_are_drawn_in_their_own_shape(char letter, string picture)
    {
        var strokes = Digits.Strokes(letter.ToString(), 2f).ToList();
        var rows = new List<string>();
        foreach (var v in new[] { 2f, 1.5f, 1f, 0.5f, 0f })
        {
            var row = "";
            foreach (var u in new[] { 0f, 0.5f, 1f })
            {
                // The glyph is centred on the origin, 0.72 wide and 2 high, so u = 0 with v = 2
                // samples (-0.36, 1), the top left corner.
                var p = new Vector2((u - 0.5f) * 0.72f, v - 1f);
                row += strokes.Any(s => MathF.Abs(p.X - s.Centre.X) <= s.Size.X / 2 && MathF.Abs(p.Y - s.Centre.Y) <= s.Size.Y / 2) ? '#' : '.';
            }
            rows.Add(row);
        }
        Assert.Equal(picture, string.Join('|', rows));
    }
}
