using SnakesAndLadders.Ads;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.AdvertisingWrapper;

/// <summary>Scene content for advertising: the wrapper's object, as a scene builder places it.</summary>
public static class AdsContent
{
    public const string WrapperName = "LumoraSdk";

    public static SceneObject AddWrapper(Engine engine, AdNetworks networks, AdIdentifiers? identifiers = null)
    {
        var wrapper = engine.CreateObject(WrapperName);
        wrapper.Add(new LumoraSdk(networks, identifiers ?? AdIdentifiers.Default));
        return wrapper;
    }
}
