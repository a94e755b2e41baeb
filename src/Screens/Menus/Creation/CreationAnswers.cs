namespace VarnelApp.Screens;

/// <summary>How the answers to the creation steps are written into a character.</summary>
internal static class CreationAnswers
{
    public static void SetStartingStatistic(this CharacterModel character, string statisticId, int value)
    {
        character.UpdateOrAddStat(statisticId, value, StatisticPartType.StartingCurrent);
        character.UpdateOrAddStat(statisticId, value, StatisticPartType.StartingMax);
    }

    /// <summary>A text tag has no use for the number, and starts empty.</summary>
    public static void SetStartingTag(this CharacterModel character, TagData tag, int value)
    {
        if (tag.Type == TagType.Int)
        {
            character.SetTagValue(tag.ID, value);
        }
        else
        {
            character.SetTagValue(tag.ID, "");
        }
    }
}
