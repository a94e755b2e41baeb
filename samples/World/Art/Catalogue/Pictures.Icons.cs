/*
 * Declares the small square pictures: icons for classes and moves, badges for buffs, medallions
 * for resources and signs for running text. Each group's helper fixes the folder, size and file
 * type, and wraps a painter that runs when Make is called. Icon serves the cards as well, whose
 * icons land in the same folder as those of classes and moves.
 */
using System.Runtime.CompilerServices;

namespace VarnelApp.World;

public static partial class Pictures
{
    public static class Classes
    {
        /// <summary>
        /// The suits are written Pictures.Warden and so on because these fields hide the constants
        /// of the same name. The cards use the same constants, so changing one recolours both.
        /// </summary>
        public static readonly Asset
            Warden = Icon(Things.FireShield, Pictures.Warden), Pathfinder = Icon(Things.Arrows, Pictures.Pathfinder),
            Chandler = Icon(Things.Candle, Pictures.Chandler), Bellringer = Icon(Things.Bell, Pictures.Bellringer);
    }

    /// <summary>Icons for what monsters do.</summary>
    public static class Moves
    {
        public static readonly Asset
            Bite = Icon(Things.Fangs, 0x601C28), Claw = Icon(Things.Claws, 0x402838), Crush = Icon(Things.Axe, 0x503420),
            IceLance = Icon(Things.IceSpear, 0x1C3058), Chill = Icon(Things.FrostOrb, 0x204058),
            Gale = Icon(Things.Whirlwind, 0x283850),
            Breath = Icon(Things.Brazier, 0x581C14), Summon = Icon(Bestiary.Hushling, 0x382460);
    }

    public static class Buffs
    {
        private const uint Helpful = 0x1F7A52, Harmful = 0x8E2470;

        /// <summary>
        /// The icon names are plain strings that reach Emblems.Badge only when the picture is
        /// painted, so the compiler cannot catch a misspelt one.
        /// </summary>
        public static readonly Asset
            Warded = Buff("checked-shield", Helpful), Inspired = Buff("sun", Helpful), Warmed = Buff("hearts", Helpful),
            Challenging = Buff("hunting-horn", Helpful), Swift = Buff("wingfoot", Helpful), Enraged = Buff("biceps", Helpful),
            Burning = Buff("flame", Harmful), Chilled = Buff("snowflake-2", Harmful), Marked = Buff("bullseye", Harmful),
            Snared = Buff("wolf-trap", Harmful), Dazed = Buff("star-swirl", Harmful), Drowsy = Buff("night-sleep", Harmful);

        private static Asset Buff(string icon, uint colour, [CallerMemberName] string name = "") =>
            Cutout("/assets/buff_icons", name, 128, c => Emblems.Badge(c, icon, colour));
    }

    public static class Resources
    {
        public static readonly Asset
            Grit = Resource(Things.Arm, 0x7A2426), Cunning = Resource(Things.Boots, 0x1D5A40),
            Lore = Resource(Things.Book, 0x34307C),
            Warmth = Resource(Things.Campfire, 0x6A3C18), Frost = Resource(Things.FrostOrb, 0x1C3058),
            Fury = Resource(Things.Claws, 0x501828);

        /// <summary>
        /// A Cutout is a PNG, so whatever the medallion leaves unpainted stays transparent, which
        /// the JPEG of an Icon could not do.
        /// </summary>
        private static Asset Resource(Figure subject, uint ground, [CallerMemberName] string name = "") =>
            Cutout("/assets/resource_icons", name, 128, c => Emblems.Medallion(c, subject, ground));
    }

    /// <summary>Small pictures for running text.</summary>
    public static class Inline
    {
        public static readonly Asset
            Health = Sign(Things.Heart), Armour = Sign(Things.Shield), Oil = Sign(Things.Drop),
            Lantern = Sign(Things.Lantern), Bell = Sign(Things.Bell), Key = Sign(Things.Key);

        /// <summary>
        /// Scaled by 64 / 512, so the size of 460 comes out at 57.5 pixels and leaves a narrow
        /// margin.
        /// </summary>
        private static Asset Sign(Figure subject, [CallerMemberName] string name = "") =>
            Cutout("/assets/dialog_images", name, 64, c => subject.Draw(c, 256, 250, 460));
    }

    /// <summary>
    /// Emblems.Tile paints on a square of 512, which is scaled by 224 / 512, or .4375.
    /// </summary>
    private static Asset Icon(Figure subject, uint ground, [CallerMemberName] string name = "") =>
        Opaque("/assets/icons", name, 224, c => Emblems.Tile(c, subject, ground));
}
