/*
 * Declares the portraits of heroes, speakers and monsters, which Pog turns into JPEG assets named
 * after their fields. A portrait comes either from the Draw method of one that Cast holds ready,
 * or from a figure handed to Portrait.Of with its colours and framing. The painter is chosen when
 * the fields are initialised and runs when Make is called. The three groups share one folder, so a
 * name may be used in only one of them.
 */
using System.Runtime.CompilerServices;

namespace VarnelApp.World;

public static partial class Pictures
{
    /// <summary>The heroes' portraits, and the ones each class offers.</summary>
    public static class Portraits
    {
        public static readonly Asset
            Hedda = Pog(Cast.Hedda.Draw), Borrum = Pog(Cast.Borrum.Draw), Captain = Pog(Cast.Captain.Draw),
            Sentry = Pog(Cast.Sentry.Draw), Veteran = Pog(Cast.Veteran.Draw),
            Ilyra = Pog(Cast.Ilyra.Draw), Tam = Pog(Cast.Tam.Draw), Trapper = Pog(Cast.Trapper.Draw),
            Scout = Pog(Cast.Scout.Draw), Stalker = Pog(Cast.Stalker.Draw),
            Quillon = Pog(Cast.Quillon.Draw), Taper = Pog(Cast.Taper.Draw), Tallow = Pog(Cast.Tallow.Draw),
            Scholar = Pog(Cast.Scholar.Draw), Ember = Pog(Cast.Ember.Draw),
            Maud = Pog(Cast.Maud.Draw), Cantor = Pog(Cast.Cantor.Draw), Novice = Pog(Cast.Novice.Draw),
            Sexton = Pog(Cast.Sexton.Draw), Chorister = Pog(Cast.Chorister.Draw);

        /// <summary>
        /// These lists must stay below the portraits: static fields are initialised in textual
        /// order, so a list placed first would hold nulls. Asset.Listed passes over them, as they
        /// are not Assets themselves, and each portrait ships through its own field.
        /// </summary>
        public static readonly IReadOnlyList<Asset>
            Wardens = [Captain, Sentry, Veteran, Hedda, Borrum],
            Pathfinders = [Trapper, Scout, Stalker, Ilyra, Tam],
            Chandlers = [Taper, Tallow, Scholar, Ember, Quillon],
            Bellringers = [Cantor, Novice, Sexton, Chorister, Maud];
    }

    public static class Speakers
    {
        /// <summary>
        /// Sedge and Tusk are figures, which Portrait.Of must first turn into a painter; the other
        /// speakers have a portrait ready in Cast.
        /// </summary>
        public static readonly Asset
            Odile = Pog(Cast.Odile.Draw), Pip = Pog(Cast.Pip.Draw), Ansel = Pog(Cast.Ansel.Draw),
            Isaune = Pog(Cast.Isaune.Draw), Orrec = Pog(Cast.Orrec.Draw),
            Sedge = Pog(Portrait.Of(Cast.Sedge, 0x6A4A24, cloak: 0x3C4C2C, zoom: .74f)),
            Tusk = Pog(Portrait.Of(Cast.Tusk, 0x28545C, cloak: 0xB88C28, zoom: .74f, drop: 14));
    }

    public static class Monsters
    {
        /// <summary>
        /// Arguments left out, such as the cloak of RimeWolf or the zoom of TollOgre, take the
        /// defaults of Portrait.Of.
        /// </summary>
        public static readonly Asset
            Snuffer = Pog(Portrait.Of(Bestiary.Snuffer, 0x4E2448, cloak: 0x54402C, zoom: .68f, drop: 12)),
            Gloommoth = Pog(Portrait.Of(Bestiary.Gloommoth, 0x2C2450, zoom: .82f)),
            RimeWolf = Pog(Portrait.Of(Bestiary.RimeWolf, 0x24385C, zoom: .84f)),
            Wickspider = Pog(Portrait.Of(Bestiary.Wickspider, 0x6A3420, zoom: .86f)),
            Hushling = Pog(Portrait.Of(Bestiary.Hushling, 0x1C2848, zoom: .64f, drop: 10)),
            Crowcaller = Pog(Portrait.Of(Bestiary.Crowcaller, 0x38284C, cloak: 0x302848)),
            MereLurker = Pog(Portrait.Of(Bestiary.MereLurker, 0x1C3C38, cloak: 0x285850)),
            TollOgre = Pog(Portrait.Of(Bestiary.TollOgre, 0x4A3A28, cloak: 0x4A3626)),
            HollowKnight = Pog(Portrait.Of(Bestiary.HollowKnight, 0x302850, cloak: 0x384058)),
            IceGolem = Pog(Portrait.Of(Bestiary.IceGolem, 0x1C4868, cloak: 0x5890C0, zoom: .7f)),
            CinderDrake = Pog(Portrait.Of(Bestiary.CinderDrake, 0x5A3014, zoom: .7f, drop: 34)),
            SleeplessKing = Pog(Portrait.Of(Bestiary.SleeplessKing, 0x1C2E58, cloak: 0x42285E, zoom: .8f));
    }

    /// <summary>
    /// The side equals the 512 that square pictures are authored at, so the scale is 1. RimeWolf
    /// becomes /assets/pogs/rime-wolf.jpg.
    /// </summary>
    private static Asset Pog(Action<SKCanvas> paint, [CallerMemberName] string name = "") =>
        Opaque("/assets/pogs", name, 512, paint);
}
