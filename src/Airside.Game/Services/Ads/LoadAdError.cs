namespace Airside.Game;

/// <summary>Why a load brought no ad.</summary>
public sealed class LoadAdError
{
    public LoadAdError(string message) => Message = message;

    public string Message { get; }

    public override string ToString() => Message;
}
