using CsCheck;

namespace Airside.Game.Tests.Fuzz;

/// <summary>
/// Random clicks, keys and pad buttons in every state of the gameplay scene and the menus, shrunk to the
/// shortest failing sequence. AIRSIDE_FUZZ_ITER runs more sequences than the suite's few.
/// </summary>
public class RandomPlayTests
{
    private static long Iterations(long normal) =>
        long.TryParse(Environment.GetEnvironmentVariable("AIRSIDE_FUZZ_ITER"), out var n) && n > 0 ? n : normal;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(13)]
    public void Random_play_in_a_level_never_throws_keeps_end_panels_frozen_and_never_loses_progress(int level) =>
        Act.Sequence.Sample(acts => Play("GamePlay", level, acts), iter: Iterations(6), threads: 1, seed: Environment.GetEnvironmentVariable("AIRSIDE_FUZZ_SEED"),
            print: acts => string.Join(", ", acts.Select(a => a.ToString())));

    [Fact]
    public void Random_play_in_the_menus_never_throws_and_never_loses_progress() =>
        Act.Sequence.Sample(acts => Play("MainMenu", 1, acts), iter: Iterations(12), threads: 1,
            print: acts => string.Join(", ", acts.Select(a => a.ToString())));

    private static void Play(string scene, int level, Act[] acts)
    {
        using var run = new RandomPlay(scene, level);
        foreach (var act in acts)
        {
            run.Do(act);
            run.Check(act);
        }
        run.CheckSavedFileLoads();
    }
}
