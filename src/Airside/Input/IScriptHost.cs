using Airside.Engine;

namespace Airside.Input;

/// <summary>What an input script needs from the host beyond the input overlay.</summary>
public interface IScriptHost
{
    UISystem UI { get; }
    void RequestScreenshot(string path);
    void Quit();
}
