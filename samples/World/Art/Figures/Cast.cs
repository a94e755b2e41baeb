using static VarnelApp.World.Finish;
using static VarnelApp.World.Hairstyle;

namespace VarnelApp.World;

/// <summary>The people of the world: heroes, and those they talk to.</summary>
public static class Cast
{
    private const uint Fair = 0xF4C4A0, Olive = 0xDCA474, Brown = 0xB0744C, Deep = 0x845236;
    private const uint Black = 0x38303C, Chestnut = 0x70422A, Copper = 0xC85C28, Flax = 0xE4BC68, Grey = 0xD4D4DC;
    private const uint Blue = 0x4890D0, Green = 0x48A868, Frost = 0x9AD8FF;

    public static readonly Person
        Hedda = new(Fair, Flax, Braids, 0x2C4C94, Collar.Plate, 0x7A2426)
        {
            Headwear = Headwear.Helm,
            EyeColour = Blue,
            Cheer = 0
        },
        Borrum = new(Fair, Copper, Cropped, 0x5A4030, Collar.Fur, 0x24506E)
        { Headwear = Headwear.Helm, Rugged = true, Beard = 100, EyeColour = Blue },
        Captain = new(Deep, Black, Cropped, 0x8A2828, Collar.Plate, 0x2C5478) { Rugged = true, Beard = 22 },
        Sentry = new(Olive, Black, Bob, 0x305878, Collar.Plate, 0x7A4A24) { Cheer = -.2f, Accent = Blue },
        Veteran = new(Olive, Grey, Swept, 0x484858, Collar.Plate, 0x60283C)
        {
            Rugged = true,
            Old = true,
            Beard = 40,
            Cheer = -.4f
        },

        Ilyra = new(Fair, Copper, Long, 0x356B40, Collar.Clasp, 0x1D5A40)
        { Headwear = Headwear.Circlet, PointedEars = true, EyeColour = Green, Accent = 0x28C880, RimLight = 0xE8F0A8 },
        Tam = new(Olive, Black, Swept, 0x7C2C48, Collar.Clasp, 0x16505A)
        { Headwear = Headwear.Hood, Rugged = true, Cheer = 1, Accent = 0x30E0C8, RimLight = 0x7AF0E0 },
        Trapper = new(Brown, Black, Braids, 0x6A4A2C, Collar.Fur, 0x2C6058) { Headwear = Headwear.FurCap, Accent = 0x387858 },
        Scout = new(Fair, Flax, Bob, 0x3C6444, Collar.Clasp, 0x54502C)
        {
            Headwear = Headwear.Hood,
            Freckled = true,
            EyeColour = Green
        },
        Stalker = new(Deep, Grey, Long, 0x2C4C48, Collar.Fur, 0x38602C)
        {
            PointedEars = true,
            Rugged = true,
            EyeColour = 0xD8A030
        },

        Quillon = new(Fair, Grey, Cropped, 0x4C48B0, Collar.Clasp, 0x1E4A78)
        { Headwear = Headwear.Candles, Rugged = true, Old = true, Beard = 120, EyeColour = Blue, Cheer = .8f },
        Taper = new(Deep, Black, Curls, 0xC07020, Collar.Clasp, 0x502868) { Headwear = Headwear.Circlet, Cheer = .8f },
        Tallow = new(Olive, Chestnut, Long, 0x7C2838, Collar.Fur, 0x34306C) { Headwear = Headwear.Candles },
        Scholar = new(Brown, Black, Swept, 0x543C8C, Collar.Scarf, 0x7A3820) { Rugged = true, Beard = 30, Accent = 0xE0A030 },
        Ember = new(Fair, Copper, Bob, 0x4A3070, Collar.Clasp, 0x80401C)
        {
            Headwear = Headwear.Hood,
            EyeColour = 0xE09020,
            Cheer = .8f
        },

        Maud = new(Brown, Grey, Long, 0xD8CCB0, Collar.Clasp, 0x24605C)
        {
            Headwear = Headwear.Hood,
            Old = true,
            Cheer = .7f,
            Accent = Blue
        },
        Cantor = new(Deep, Black, Curls, 0x2C7078, Collar.Scarf, 0x7A5A24) { Rugged = true, Accent = 0xE8DCC0, Cheer = 1 },
        Novice = new(Fair, Chestnut, Braids, 0x4878A0, Collar.Clasp, 0x6A5830)
        {
            Freckled = true,
            Cheer = .9f,
            EyeColour = Green
        },
        Sexton = new(Olive, Chestnut, Cropped, 0x7A5838, Collar.Clasp, 0x285468)
        {
            Headwear = Headwear.Hood,
            Rugged = true,
            Beard = 56
        },
        Chorister = new(Olive, Black, Long, 0xC8C0B0, Collar.Scarf, 0x305C70) { Headwear = Headwear.Circlet, Accent = 0x2890A0 },

        Odile = new(Deep, Grey, Curls, 0x7C1F1C, Collar.Fur, 0x2C4468) { Old = true, Cheer = .1f, Accent = 0xFFB84A },
        Pip = new(Fair, Copper, Swept, 0x4C5C7C, Collar.Scarf, 0x6A4A24)
        { Headwear = Headwear.FurCap, Freckled = true, Cheer = 1, EyeColour = Green, Accent = 0x3C8890 },
        Ansel = new(Fair, Grey, Cropped, 0x7A5230, Collar.Scarf, 0x24605C)
        {
            Rugged = true,
            Old = true,
            Cheer = 1,
            Accent = 0xE2D2A8
        },
        Isaune = new(0xD8DCF0, 0xB8CCF0, Long, 0x7890D0, Collar.Fur, 0x282C68)
        { Headwear = Headwear.Circlet, Accent = Frost, EyeColour = Blue, RimLight = Frost, Cheer = .2f },
        Orrec = new(0xE0BCA4, Grey, Long, 0x42285E, Collar.Fur, 0x1C2E58)
        { Headwear = Headwear.Crown, Rugged = true, Old = true, Beard = 70, Cheer = -.8f, EyeColour = Blue, Accent = 0x20B8F0 };

    public static readonly Figure Sedge = new("witch-face", 0xFFD080, new(0xC4BC8C, Skin),
        new(0x4C6A38, Cloth, 259, 134, 141, 189),
        new(0xC8CCD8, Hair, 171, 300, 390, 395, 390, 267), new(0xFFD050, Light, 353, 260, 268, 271),
            new(0xE8DAB4, Skin, 253, 381))
    { Touches = [("M270 258Q280 271 270 284Q262 271 270 258ZM356 248Q365 260 356 272Q348 260 356 248Z", 0x201008)] };

    public static readonly Figure Tusk = new("walrus-head", Frost, new(0xA87C60, Skin), new(0xF8F0D8, Skin, 187, 369, 324, 369),
        new(0x80584C, Skin, 255, 401), new(0x382018, Metal, 175, 142, 335, 142))
    {
        Layers = [new(() => Figure.Mirrored("M256-14C320-14 366 14 376 56L410 84C360 70 300 64 256 64Z"), Frost,
        new Coat(0xD8A830, Cloth))]
    };
}
