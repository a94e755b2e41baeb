namespace VarnelApp.Screens;

/// <summary>The skin of a hero on the skill check screen.</summary>
public sealed class SkillCheckPOG(Graphic cardsPlayedBG, Graphic frame, Graphic chanceText) : Component
{
    /// <summary>Lights the card, the plaque and the chance on it with a tint. White puts them back.</summary>
    public void SetHighlightMaterial(Color material) =>
        cardsPlayedBG.StateTint = frame.StateTint = chanceText.StateTint = material;
}
