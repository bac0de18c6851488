using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>The party's dice tray as built: the tray, the dice button with its face, the six faces and the turn arrow.</summary>
public sealed record PartyDiceTray(SceneObject Tray, Button Button, Image Face, Sprite[] Faces, SceneObject Arrow);
