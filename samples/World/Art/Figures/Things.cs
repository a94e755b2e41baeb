using static VarnelApp.Painting.Brush;
using static VarnelApp.World.Finish;

namespace VarnelApp.World;

/// <summary>The objects and emblems shown on cards and icons.</summary>
public static class Things
{
    private const uint Gold = 0xE6B04A, Steel = 0xB8C6D8, Bone = 0xE8DAB4, Oak = 0x9A6238, Tan = 0xD89868, Ice = 0xA8DCF8;
    private const uint Fire = 0xFF7A18, Warm = 0xFFB060, Cold = 0x9AD8FF, Fresh = 0xC0F0A0;

    public static readonly Figure
        RaisedSword = new("sword-brandish", Warm, new(Tan, Skin), new(0xD4E2F2, Metal, 200, 122),
            new(Gold, Metal, 377, 116, 380, 430), new(0x3A62B4, Cloth, 107, 391)),
        Hammer = new("warhammer", Cold, new(Steel, Metal), new(Oak, Hair, 179, 299),
            new(Gold, Metal, 189, 239, 303, 103, 390, 207)),
        FireShield = new("fire-shield", Warm, new(Steel, Metal), new Coat(0xFF6A18, Light, 225, 284)),
        Horn = new("hunting-horn", Warm, new(Gold, Metal), new(Bone, Skin, 230, 361), new(0xB03830, Cloth, 210, 93, 267, 93))
        { Openwork = true },
        FireArrow = new("flaming-arrow", Warm, new(0xE83818, Light) { Foot = 0xFF9A20 }, new Coat(Steel, Metal, 336, 338)),
        Arrows = new("arrow-cluster", Fresh, new(0xC89858, Hair), new(Steel, Metal, 257, 42, 133, 111, 382, 110),
            new(0xD84838, Hair, 220, 401, 345, 414, 168, 416) { Region = "M0 350H512V512H0Z" })
        { Openwork = true },
        Trap = new("wolf-trap", Fresh, new(Steel, Metal), new Coat(Gold, Metal, 254, 296, 240, 402, 258, 245, 248, 344))
        { Openwork = true },
        Owl = new("barn-owl", Cold, new(0xC89860, Hair) { Foot = 0xF0E4CC }, new(0x9A6838, Scales, 255, 308, 419, 388),
            new(0xFFF8E8, Skin, 204, 138)),
        Candle = new("candle-light", Warm, new(0xF4E4C0, Skin), new(Fire, Light, 258, 70)),
        Brazier = new("fire-bowl", Warm, new(0xF04818, Light) { Foot = 0xFFB020 }, new Coat(0xB87838, Metal, 248, 441)),
        Torch = new("torch", Warm, new(Fire, Light), new(Oak, Hair, 185, 340), new(Gold, Metal, 253, 259)),
        Hourglass = new("hourglass", 0xD8B0FF, new(Gold, Metal), new(0xB078F0, Scales, 257, 359, 257, 152),
            new(Oak, Hair, 130, 90, 386, 90))
        { Openwork = true },
        HandBell = new("ringing-bell", Warm, new(Gold, Metal), new Coat(0x58B8F0, Light, 471, 345, 40, 344, 85, 329, 425, 334)),
        Bandage = new("hand-bandage", Fresh, new(0xF4ECDC, Cloth),
            new Coat(Tan, Skin, 205, 206, 354, 59) { Region = "M400 150H512V270H400Z" }),
        Lyre = new("lyre", Cold, new(Gold, Metal) { Foot = 0xB06828 },
            new Coat(0xE8F0F8, Metal) { Region = "M170 104H342V390H170Z" })
        { Openwork = true },
        Campfire = new("campfire", Warm, new(0xF04818, Light) { Foot = 0xFFC030 }, new(Oak, Hair, 157, 402, 348, 437),
            new(Tan, Skin, 258, 443)),
        Knife = new("bowie-knife", Cold, new(0xD4E2F2, Metal), new(Gold, Metal, 351, 295, 453, 438),
            new(0x8A3A2A, Cloth, 369, 368)),
        Teapot = new("teapot-leaves", Warm, new(0xD07840, Metal), new(0x58A0C0, Metal, 368, 410), new(0x884018, Metal, 376, 323),
            new(0x58A848, Skin, 145, 468, 78, 426), new(Gold, Metal, 210, 162, 459, 161))
        { Openwork = true },
        Firepot = new("fire-bomb", Warm, new(0x707890, Metal), new(0xF04818, Light, 200, 330),
            new(Bone, Cloth) { Region = "M0 0H170V50L96 90V290H0Z" }),
        WingedSword = new("winged-sword", Cold, new(Gold, Metal), new(0xD4E2F2, Metal, 261, 454), new(0x8A3A2A, Cloth, 259, 30)),
        Sunrise = new("sunrise", Warm, new(Gold, Metal), new(0x3870B0, Cloth, 256, 400),
            new(0xFFB020, Light) { Region = "M146 310A110 110 0 0 1 366 310Z" }),
        Wolf = new("wolf-head", Cold, new Coat(0xB8A088, Hair) { Foot = 0x686070 }) { Eyes = [298, 160] },
        Firebird = new("eagle-emblem", Warm, new Coat(0xFFC838, Hair) { Foot = 0xE02818 }) { Eyes = [250, 154] },
        StormLantern = new("old-lantern", Warm, new(0xC88040, Metal), new Coat(0xFFA020, Light, 255, 206, 255, 325, 199, 268,
            312, 268))
        { Openwork = true },
        HeartFlask = new("health-potion", 0xA0FFD0, new(0xA8DCE0, Metal), new(0xF03050, Metal, 230, 307),
            new(0xA87040, Cloth, 216, 34)),
        OilFlask = new("standing-potion", Warm, new(0xA8DCE0, Metal), new(0x806048, Metal, 51, 420),
            new(0xF0A020, Metal) { Region = "M0 276H512V512H0Z" }, new(Oak, Cloth) { Region = "M0 0H512V50H0Z" }),
        Quill = new("feather", 0xC0A0FF, new Coat(0x48B0C8, Hair) { Foot = 0x6048A8 }),
        Breastplate = new("breastplate", Warm, new(Steel, Metal), new Coat(Gold, Metal, 301, 96, 94, 148, 419, 146, 141, 383,
            375, 381)),
        Boot = new("fur-boot", Cold, new(Oak, Cloth), new(0xF0E8D8, Hair, 208, 82), new(0x504038, Cloth, 122, 464),
            new(Gold, Metal, 192, 347, 192, 252)),
        Cloak = new("cape", Cold, new(0x48906C, Cloth), new Coat(0xD0B088, Hair, 314, 96)),
        Pendant = new("gem-pendant", Warm, new(Gold, Metal), new Coat(0xFF4020, Metal, 263, 341)),
        Key = new("skeleton-key", Cold, new(Bone, Skin), new Coat(Gold, Metal, 408, 382)),
        Loaf = new("bread", Warm, new(0xD08838, Skin), new Coat(0xFFECC0, Skin, 204, 295, 263, 226, 332, 160, 129, 359)),
        Compass = new("compass", Warm, new(Gold, Metal), new Coat(0xE04838, Metal) { Region = "M470 40L300 300L212 212Z" }),
        Letter = new("scroll-unfurled", Cold, new(0xF4E4BC, Skin), new Coat(0xD0B888, Skin, 282, 444, 174, 424))
        {
            Touches = [("M170 110H380V117H170ZM180 150H370V157H180ZM180 190H340V197H180ZM160 230H330V237H160Z", 0x7A5838)],
            Layers = [new(() => Circle(210, 316, 36), Warm, new Coat(0xB02828, Metal))],
        },
        Honey = new("honey-jar", Warm, new(0xF8B020, Metal), new(0xC04038, Cloth, 127, 46),
            new(0xFFF0C8, Skin, 294, 339, 215, 282, 248, 315, 233, 342, 270, 294)),
        Crown = new("crown", Cold, new(0xF4D870, Cloth), new(0xE04870, Metal, 255, 187, 324, 330, 193, 330),
            new(0x48B0E0, Metal, 398, 172, 120, 184, 63, 294, 457, 288)),
        Fangs = new("fangs", Cold, new Coat(0xF4ECD8, Skin)),
        Claws = new("claw-slashes", Warm, new Coat(0xF4ECD8, Metal) { Foot = 0xE04838 }),
        Axe = new("battle-axe", Warm, new(0x788498, Metal), new(0xD4E2F2, Metal, 55, 206, 303, 458),
            new(Oak, Hair, 169, 342, 331, 166)),
        IceSpear = new("ice-spear", Cold, new Coat(Ice, Metal)),
        FrostOrb = new("frozen-orb", Cold, new(0x58A8E8, Metal), new Coat(Steel, Metal, 479, 209)),
        Whirlwind = new("whirlwind", Cold, new Coat(0xE0ECF8, Cloth) { Foot = 0x6890C8 }),
        Arm = new("biceps", Warm, new Coat(Tan, Skin)),
        Boots = new("boots", Fresh, new(Oak, Cloth), new Coat(Gold, Metal, 333, 289, 129, 333)),
        Book = new("open-book", Cold, new(0xF4E4BC, Skin), new Coat(0x9A3030, Cloth, 235, 403)),
        Heart = new("hearts", Warm, new Coat(0xE8483C, Metal)),
        Shield = new("shield", Cold, new Coat(0x62B8F2, Metal)),
        Drop = new("drop", Warm, new Coat(0xF8B020, Metal)),
        Lantern = new("lantern-flame", 0xFFB040, new(Gold, Metal), new Coat(0xFF9A20, Light, 257, 363));

    /// <summary>A tower bell, with no tongue.</summary>
    public static readonly Figure Bell = new(
        () => Figure.Mirrored("M256 20H286V70C350 76 372 120 376 200C380 300 396 370 446 424H256Z"), Warm,
        new Coat(0xD8A048, Metal) { Foot = 0xA87838 })
    {
        Layers =
        [
            new(() => Figure.Mirrored("M256 410C330 410 400 408 438 404L456 446C400 456 330 458 256 458Z"
                + "M256 150C300 150 340 148 368 142L370 154C340 160 300 162 256 162Z"), Warm, new Coat(Gold, Metal)),
            new(() => Polygon([.. Enumerable.Range(0, 24).Select(i =>
                new SKPoint(256, 282) + Polar(i * 15, i % 2 == 0 ? 74 : 42))]),
                Warm, new Coat(Gold, Metal)),
            new(() => Circle(256, 282, 30), Warm, new Coat(0xF8D070, Metal)),
        ],
    };
}
