using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Records;

/// <summary>
/// Times the running level: scaled time while the objective box is closed and the level has not ended, so
/// pauses and reading the objective do not count. Sits beside the gameplay controller.
/// </summary>
public sealed class LevelRun : Behaviour
{
    public float Elapsed { get; private set; }

    /// <summary>The completed level's result; null until the level is completed.</summary>
    public LevelResult? Result { get; private set; }

    private GamePlayManager? _gpm;

    protected override void OnStart() => _gpm = GetComponent<GamePlayManager>();

    protected override void OnUpdate()
    {
        var gpm = _gpm;
        if (Result != null || gpm == null || gpm.oneTimeCheck) return;
        if (gpm.dialogScript != null && gpm.dialogScript.GameObject.ActiveSelf) return;
        Elapsed += Time.DeltaTime;
    }

    /// <summary>The level is complete: its time goes into the records; once per level.</summary>
    public LevelResult Finish(int level)
    {
        if (Result is { } done) return done;
        var book = RecordBook.For(World);
        var result = book.Finish(level, Elapsed);
        Result = result;
        if (level == GamePlayManager.LastLevel && GameConstants.activeMode == 2) book.FinishStory();
        Log.Info($"Level {level} time {TimeText.Format(result.Seconds)}, best {TimeText.Format(result.Best)}");
        return result;
    }
}
