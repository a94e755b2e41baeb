using static VarnelAdv.DataType;

namespace VarnelApp.World;

/// <summary>The numbers on a hero's sheet, and what can be spent.</summary>
internal static class Stats
{
    // Health has room to be multiplied while a monster is cut down to the party's size.
    public static readonly Stat
        Health = new("Health", 99_999, CharSheetLoc.LocationOne) { Bar = (UIDisplayPos.Left, "#D8453CFF") },
        Armour = new("Armour", 15, CharSheetLoc.LocationTwo) { Bar = (UIDisplayPos.Right, "#6FA8DCFF"), Protects = Health },
        Might = new("Might", 4),
        Wits = new("Wits", 4),
        Heart = new("Heart", 4),
        Height = new("Height in feet", 7) { Min = 4 },
        Initiative = new(StatisticData.InitiativeStat, 99)
        {
            Formula =
            [
                new(Value_Statistic, null), new(ExplicitStatistic, Wits.ID), new(Math_Multi, null),
                new(Value_Int, null), new(ExplicitInteger, "2"), new(Math_Plus, null),
                new(Value_Int, null), new(ExplicitInteger, "3"),
            ],
        };

    public static readonly Resource
        Grit = new("Grit", Pictures.Resources.Grit),
        Cunning = new("Cunning", Pictures.Resources.Cunning),
        Lore = new("Lore", Pictures.Resources.Lore),
        Warmth = new("Warmth", Pictures.Resources.Warmth),
        Frost = new("Frost", Pictures.Resources.Frost),
        Fury = new("Fury", Pictures.Resources.Fury);
}
