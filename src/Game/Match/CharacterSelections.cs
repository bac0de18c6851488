using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// The hero screen at the start of a match: shows one hero model at a time (the children of this object),
/// preselects the hero confirmed last time and, on confirmation, stores it and opens the match.
/// </summary>
public sealed class CharacterSelections : Behaviour
{
    [ClassWide, ThreadStatic] public static CharacterSelections? character;

    /// <summary>The hero models in child order: 0 Gorvo, 1 Velko.</summary>
    public List<SceneObject> models = new();

    /// <summary>The hero on screen; after confirmation, the hero who plays.</summary>
    public int selectionIndex;

    /// <summary>The hero who plays the red side: 0 Gorvo, 1 Velko; Gorvo before any hero screen has started.</summary>
    public static int HeroIndex => character?.selectionIndex ?? 0;

    protected override void OnSceneStart()
    {
        character = this;
        selectionIndex = Settings.GetInt(SettingsKeys.PreferedModel);
        models = new List<SceneObject>(Owner.ChildCount);
        foreach (var child in Owner.Children)
        {
            models.Add(child);
            child.SetActive(false);
        }
        if (models.Count == 0) return;
        if (selectionIndex < 0 || selectionIndex >= models.Count)
        {
            Log.Warning($"The stored hero {selectionIndex} is not one of the {models.Count} heroes; showing hero 0.");
            selectionIndex = 0;
        }
        models[selectionIndex].SetActive(true);
    }

    public void Select(int index)
    {
        if (index < 0 || index == selectionIndex || index >= models.Count) return;
        models[selectionIndex].SetActive(false);
        selectionIndex = index;
        models[index].SetActive(true);
    }

    public void Confirm()
    {
        Settings.SetInt(SettingsKeys.PreferedModel, selectionIndex);
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
        dice.CharacterSelection.SetActive(false);
        dice.gameStartPanel.SetActive(true);
        if (selectionIndex == 1)
        {
            dice.velkoWinText.SetActive(true);
            dice.velkoWin.SetActive(true);
        }
        else if (selectionIndex == 0)
        {
            dice.gorvoWinText.SetActive(true);
            dice.gorvoWin.SetActive(true);
        }
        StartTask(1f, StartAnimationOver);
    }

    /// <summary>The start panel stands for a second, then the help panel opens and the red indicators come on.</summary>
    private static void StartAnimationOver()
    {
        var dice = DiceRoll.diceRoll;
        if (dice != null)
        {
            dice.gameStartPanel.SetActive(false);
            dice.helpPanel.SetActive(true);
        }
        ButtonAnim.btnAnim?.buttonAnim();
        TurnAnimRed.turn?._turnAnim();
        TurnAnimRedVelko.turn?._turnAnim();
    }
}
