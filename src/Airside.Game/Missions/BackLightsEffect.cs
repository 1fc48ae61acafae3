/*
 * Lights two groups alternately through two methods that schedule each other, each showing its
 * group for frequency seconds.
 */
using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Blinks two groups of lights in turn.</summary>
public sealed class BackLightsEffect : Behaviour
{
    public GameObject[] firstLights = Array.Empty<GameObject>();
    public GameObject[] secondLights = Array.Empty<GameObject>();
    public float frequency = 0.5f;

    protected override void OnStart() => showFirstLight();

    public void showFirstLight()
    {
        Switch(first: true);
        Invoke(nameof(showSecondLight), frequency);
    }

    public void showSecondLight()
    {
        Switch(first: false);
        Invoke(nameof(showFirstLight), frequency);
    }

    private void Switch(bool first)
    {
        // The first array's length bounds both, so secondLights needs at least as many entries;
        // any beyond that are left untouched here.
        for (var i = 0; i < firstLights.Length; i++)
        {
            firstLights[i].SetActive(first);
            secondLights[i].SetActive(!first);
        }
    }
}
