using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// Keeps the first background music object of the run playing across scene changes; any later copy, placed by a
/// scene that is loaded again, removes itself before its music starts.
/// </summary>
public sealed class BGSoundScript : Behaviour
{
    [ClassWide, ThreadStatic] private static BGSoundScript? instance;

    internal static BGSoundScript? Instance => instance;

    protected override void OnSceneStart()
    {
        if (instance != null && Engine.Exists(instance.Owner) && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }
}
