using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

/// <summary>
/// The service-area pickup truck that lifts its container and empties it, and the bystander who walks away.
/// Each stage schedules the next by name, so the sequences count game time.
/// </summary>
public sealed class GarbageTruck : Behaviour
{
    public GamePlayManager? gpm;
    public GameObject? civilian;
    public GameObject? trashCan;
    public GameObject? hooks;
    public GameObject? truckBody;
    public GameObject? garbage;
    public GameObject? nextDestination;

    protected override void OnContactStart(Contact contact)
    {
        Log.Info("test");
        if (!contact.OtherObject.CompareTag("Enemy")) return;
        // The flying levels have no countdown to take time from.
        if (gpm?.time is { } timer) timer.timeLeft -= 3f;
        Invoke(nameof(hidetimeImg), 1f);
    }

    public void pickUpGarbage()
    {
        trashCan!.Transform.SetParent(hooks!.Transform);
        GetComponent<Animator>()!.SetBool("isPick", true);
        Invoke(nameof(dropGarbage), 7f);
    }

    public void dropGarbage()
    {
        GetComponent<Animator>()!.SetBool("isDrop", true);
        Invoke(nameof(startFade), 7f);
    }

    public void startFade() => Invoke(nameof(returnToGame), 1.3f);

    public void returnToGame()
    {
        trashCan!.Transform.SetParent(Transform);
        trashCan.SetActive(false);
        garbage!.SetActive(false);
        gpm!.mainCam!.SetActive(true);
        gpm.mainCanvas!.SetActive(true);
        gpm.player!.GetComponent<Rigidbody>()!.IsKinematic = false;
        if (GameConstants.activeLevel == 1) Invoke(nameof(Complete), 1.5f);
        if (GameConstants.activeLevel < 4) return;
        if (GameConstants.firstObjectiveCleared) Invoke(nameof(Complete), 1.5f);
        else
        {
            nextDestination!.SetActive(true);
            GameConstants.firstObjectiveCleared = true;
        }
    }

    public void CivilianReturn()
    {
        var anim = civilian!.GetComponent<Animator>()!;
        anim.SetBool("isIdle", true);
        anim.SetBool("isWalking", true);
        civilian.GetComponent<MyWayPoint>()!.reverse = true;
        Invoke(nameof(CivilianReturn2), 0.5f);
    }

    public void CivilianReturn2()
    {
        civilian!.GetComponent<MyWayPoint>()!.go = true;
        Invoke(nameof(CivilianReturn3), 4.5f);
    }

    public void CivilianReturn3() => civilian!.SetActive(false);

    public void Complete() => gpm!.LevelComplete();

    public void Fail() => gpm!.GameOver();

    /// <summary>The penalty needs no indicator to hide yet; kept for the scene's binding.</summary>
    public void hidetimeImg() { }
}
