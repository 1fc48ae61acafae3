using Airside.Engine;
using Airside.Game.Scenes;

namespace Airside.Game.Menus;

/// <summary>
/// The car screen: the player pages between the two cars; the choice is stored only when going on to level
/// selection.
/// </summary>
public sealed class VehicleSelection : Behaviour
{
    public const string LargeCarName = "Luxury Saloon";
    public const string SmallCarName = "HunchBack Coupe";
    public const int CarCount = 2;

    public AudioSource btnSound = null!;
    public GameObject smallCar = null!;
    public GameObject largeCar = null!;
    public Text carName = null!;
    public int currentCar;

    private int _logged = -1;

    protected override void OnCreated()
    {
        // Reached from gameplay's pause and end panels with time and sound stopped; the turntable turns on
        // game time.
        World.Audio.Paused = false;
        Time.TimeScale = 1f;
        currentCar = GameConstants.activeCharacter;
    }

    protected override void OnUpdate()
    {
        // Logged when it changes rather than every frame, so the log stays readable.
        if (_logged != currentCar)
        {
            _logged = currentCar;
            Log.Info("currentCar: " + currentCar);
        }
        if (currentCar == 1)
        {
            largeCar.SetActive(true);
            smallCar.SetActive(false);
            carName.Value = LargeCarName;
        }
        else if (currentCar == 2)
        {
            largeCar.SetActive(false);
            smallCar.SetActive(true);
            carName.Value = SmallCarName;
        }
    }

    public void nextCar()
    {
        currentCar++;
        if (currentCar > CarCount) currentCar = 1;
    }

    public void prevCar()
    {
        if (currentCar != 1) currentCar--;
    }

    public void toLevelSelection()
    {
        GameConstants.activeCharacter = currentCar;
        btnSound.Play();
        World.Scenes.LoadScene(GameScenes.LevelSelection);
    }

    public void toMainMenu()
    {
        btnSound.Play();
        World.Scenes.LoadScene(GameScenes.MainMenu);
    }
}
