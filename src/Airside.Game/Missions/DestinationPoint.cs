using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;
using Airside.Game.Records;

namespace Airside.Game.Missions;

#pragma warning disable IDE1006

/// <summary>
/// A trigger volume of a level's route. Its own tag is its kind ("Water", "openDoor", "Action", "sno", "dialog",
/// "planeDum", "box", "basket"); when cleared it hands on to <see cref="nextDestination"/> or to the step
/// sequencer, <see cref="startNext"/>.
/// </summary>
public sealed partial class DestinationPoint : Behaviour
{
    public const string ReverseHookText = "Get the Push-Truck in Reverse to Hook the Airplane!!";

    public GamePlayManager? gpm;
    public GameObject? nextDestination;
    public AudioSource? tanSound;
    public bool oneTimeCheck;
    public bool planeCheck;
    public GameObject[] openDoor = [];

    /// <summary>Guidance arrows turn toward the destination that started last.</summary>
    protected override void OnStart()
    {
        foreach (var arrow in gpm!.arrows)
        {
            var look = arrow.GetComponent<MyLookAt>();
            if (look != null) look.target = Transform;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    protected override void OnTriggerStay(Collider other) => Stay(other.GameObject, Time.DeltaTime);

    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    internal void Enter(GameObject other)
    {
        var own = Tag;
        if (own == "Water" && other.CompareTag("Player"))
        {
            GameObject.SetActive(false);
            LevelFailure.Flag(LevelFailure.WaterReasonFor(other));
            gpm!.GameOver();
        }
        if (own == "openDoor" && other.CompareTag("Player")) OpenDoors();
        if (own == "Action" && other.CompareTag("Player") && !oneTimeCheck) PassAction();
        if (own == "sno" && other.CompareTag("Player") && !oneTimeCheck) HandOver();
        if (own == "dialog" && other.CompareTag("Player") && !oneTimeCheck) ReverseHookDialog();
        if (own == "planeDum" && other.CompareTag("attach") && !planeCheck)
        {
            planeCheck = true;
            nextDestination!.SetActive(true);
            startNext();
        }
        if (own == "planeDum" && other.CompareTag("Player") && !planeCheck)
        {
            GameObject.SetActive(false);
            planeCheck = true;
            nextDestination!.SetActive(true);
            startNext();
        }
    }

    /// <summary>Standing in a "box" volume fills the ring; a full ring hands over.</summary>
    internal void Stay(GameObject other, float step)
    {
        if (Tag != "box" || !other.CompareTag("Player")) return;
        var g = gpm!;
        g.radialProgressBar!.SetActive(true);
        g.SetFill(Math.Clamp(g.Fill + 0.75f * step, 0f, 1f));
        if (g.Fill >= 1f && !oneTimeCheck) HandOver();
    }

    internal void Leave(GameObject other)
    {
        if ((Tag == "box" && other.CompareTag("Player")) || (Tag == "basket" && other.CompareTag("truck")))
        {
            gpm!.radialProgressBar!.SetActive(false);
            gpm.SetFill(0f);
        }
    }

    private void OpenDoors()
    {
        foreach (var door in openDoor) door.GetComponent<Animator>()?.SetBool("isOpen", true);
        if (tanSound?.Clip != null) tanSound.Play();
        nextDestination!.SetActive(true);
        GameObject.SetActive(false);
        Invoke(nameof(doorOff), 9f);
    }

    public void doorOff()
    {
        foreach (var door in openDoor) door.GetComponent<Animator>()?.SetBool("isOpen", false);
    }

    private void PassAction()
    {
        var g = gpm!;
        // In two parts: a flight passes a ring every few seconds, and joining them would be garbage each time.
        Log.Info("inside : ", Name);
        nextDestination!.SetActive(true);
        GameObject.SetActive(false);
        if (tanSound?.Clip != null) tanSound.Play();
        g.passedInto++;
        if (GameConstants.activeLevel == 12) Log.Info("12Level");
        FlightHints.Apply(g, GameConstants.activeLevel, g.passedInto);
        oneTimeCheck = true;
    }

    /// <summary>Freezes the vehicle, hides the controls and runs the next step 2.5 s later.</summary>
    private void HandOver()
    {
        var g = gpm!;
        Log.Info("onetimeInside");
        oneTimeCheck = true;
        g.fadeIn(1.5f);
        g.radialProgressBar!.SetActive(false);
        g.mainCanvas!.SetActive(false);
        GameObject.SetActive(false);
        VehicleKit.SetKinematic(g.player!, true);
        Invoke(nameof(startNext), 2.5f);
    }

    /// <summary>Towing levels: tells the player to reverse onto the nose gear and waits for the dialog.</summary>
    private void ReverseHookDialog()
    {
        var g = gpm!;
        var lm = g.lm!;
        var target = GameConstants.activeLevel switch
        {
            2 => lm.Level2Objects[4],
            6 => lm.Level6Objects[3],
            10 => lm.Level10Objects[4],
            12 => lm.Level12Objects[5],
            _ => null,
        };
        if (target == null) return;
        g.dialogScript!.dialogText!.Value = ReverseHookText;
        g.dialogScript.GameObject.SetActive(true);
        oneTimeCheck = true;
        nextDestination!.SetActive(true);
        GameObject.SetActive(false);
        var point = target.GetComponent<DestinationPoint>();
        if (point != null) point.Enabled = true;
        Time.TimeScale = 0f;
    }

    public void startFade() => gpm!.fadeIn(1.5f);

    /// <summary>Ends the level well; scheduled by the last step of each level.</summary>
    public void Complete()
    {
        var g = gpm!;
        LevelManager.HideIfBuilt(g.lm!.Level1Objects, 1);
        LevelManager.HideIfBuilt(g.lm.Level7Objects, 1);
        g.mainCam!.SetActive(true);
        g.mainCanvas!.SetActive(true);
        g.LevelComplete();
    }

    public void Fail() => gpm!.GameOver();
}
