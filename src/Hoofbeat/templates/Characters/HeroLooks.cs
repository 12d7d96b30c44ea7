/*
 * Holds the wardrobe of the heroes as plain data: a table with one row per hero and one HeroLook
 * per outfit. Nothing is computed beyond turning number triples into colours, so a look changes by
 * editing its entry. A row has the type that HeroModel.Build takes, which turns entry i into skin
 * i and reads the colours, hair, hat and extras to choose shapes. The three static enum imports
 * let entries use bare names such as Short or Cowboy; a member name shared by two of those enums
 * would make the bare name ambiguous.
 */
using Hoofbeat.Platform;
using static Hoofbeat.HatKind;
using static Hoofbeat.HairStyle;
using static Hoofbeat.OutfitExtra;

namespace Hoofbeat;

/// <summary>The thirteen heroes, each with its outfits in outfit order (child i of the model is outfit i).</summary>
public static class HeroLooks
{
    /// <summary>
    /// Keeps the table entries short. It is a method, so the field initializers below can call it
    /// whatever their order; the table keeps each channel within 0 to 255.
    /// </summary>
    private static Color C(int r, int g, int b) => Color.FromRgb(r, g, b);

    /// <summary>
    /// The skin tones have to stay above All. Static field initializers run in the order they are
    /// written, so a tone declared below the table would still be default when the entries copy it.
    /// The chosen tone colours the head, neck, nose, ears and hands, and also the arms where
    /// sleeves leave them bare.
    /// </summary>
    private static readonly Color Fair = C(255, 216, 186);
    private static readonly Color Light = C(246, 204, 170);
    private static readonly Color Tan = C(222, 170, 124);
    /// <summary>
    /// Used with LongSleeves false for both of Sunny's outfits, so this tone shows on the whole arm
    /// there as well as on the face and hands.
    /// </summary>
    private static readonly Color Brown = C(168, 112, 76);
    /// <summary>
    /// Used by Kahn alone, so changing it touches one outfit.
    /// </summary>
    private static readonly Color Deep = C(120, 78, 52);

    /// <summary>
    /// Indexed as All[hero][outfit]; All[2][1] is Conan Reed's suit with glasses. Rows hold one to
    /// three outfits, so take the bound from the row's own Length. Moving an entry changes its
    /// index, and with it the child that shows it. Arguments follow the HeroLook order: skin, hair
    /// style, hair colour, top, trim, legs, shoes, hat, hat colour, extras, accent. In Jack's first
    /// entry C(206, 52, 46) is thus the shirt, C(250, 240, 220) the collar, cuffs and buttons, and
    /// the final C(250, 210, 60) the scarf.
    /// </summary>
    public static readonly HeroLook[][] All =
    [
        // 0 Jack: cowboy, explorer, knight
        [
            new(Light, Short, C(120, 72, 36), C(206, 52, 46), C(250, 240, 220), C(56, 88, 150), C(96, 58, 34),
                Cowboy, C(150, 96, 52), Scarf, C(250, 210, 60)),
            new(Light, Spiky, C(120, 72, 36), C(110, 140, 70), C(226, 206, 150), C(196, 170, 120), C(90, 70, 50),
                Safari, C(230, 214, 170), Belt, C(110, 80, 50), LongSleeves: false),
            new(Light, Short, C(120, 72, 36), C(188, 196, 210), C(60, 90, 200), C(150, 158, 172), C(120, 126, 140),
                Knight, C(200, 206, 220), Cape | Armor, C(46, 84, 196)),
        ],
        // 1 Harumi: sailor uniform, kimono
        [
            new(Fair, Pigtails, C(30, 26, 40), C(40, 56, 110), C(250, 250, 250), C(40, 56, 110), C(40, 30, 30),
                Bare, default, Scarf | Dress, C(222, 40, 60)),
            new(Fair, Bun, C(30, 26, 40), C(246, 150, 186), C(200, 40, 90), C(246, 150, 186), C(250, 250, 250),
                FlowerCrown, C(255, 236, 120), Dress | Belt, C(200, 40, 90)),
        ],
        // 2 Conan Reed: detective, suit with glasses, pirate
        [
            new(Light, Short, C(70, 48, 30), C(196, 164, 110), C(120, 92, 60), C(90, 70, 50), C(60, 40, 30),
                Deerstalker, C(160, 128, 84), Coat, C(120, 92, 60)),
            new(Light, Spiky, C(70, 48, 30), C(40, 70, 150), C(250, 250, 250), C(40, 50, 90), C(30, 30, 34),
                Bare, default, Glasses | BowTie, C(210, 30, 40)),
            new(Tan, Long, C(40, 30, 24), C(250, 250, 250), C(30, 30, 60), C(40, 40, 60), C(70, 44, 28),
                Bandana, C(210, 30, 40), EyePatch | Belt, C(60, 40, 24), LongSleeves: false),
        ],
        // 3 Angelin: angel, princess, fairy
        [
            new(Fair, Long, C(250, 226, 140), C(252, 252, 255), C(250, 220, 120), C(252, 252, 255), C(250, 220, 120),
                Halo, C(255, 226, 90), Wings | Dress, C(255, 255, 255), LongSleeves: false),
            new(Fair, Long, C(246, 206, 100), C(250, 140, 200), C(255, 230, 250), C(250, 140, 200), C(250, 140, 200),
                Tiara, C(255, 214, 60), Dress, C(255, 230, 250)),
            new(Fair, Ponytail, C(200, 110, 40), C(120, 200, 110), C(250, 240, 130), C(120, 200, 110), C(90, 150, 70),
                FlowerCrown, C(250, 120, 170), Wings | Dress, C(200, 250, 220), LongSleeves: false),
        ],
        // 4 Sunny: surfer, sporty
        [
            new(Brown, Spiky, C(250, 210, 90), C(255, 214, 40), C(255, 140, 40), C(40, 170, 200), C(250, 250, 250),
                Bare, default, Shades, C(30, 30, 30), LongSleeves: false),
            new(Brown, Short, C(40, 30, 24), C(255, 130, 30), C(250, 250, 250), C(40, 40, 50), C(250, 250, 250),
                Cap, C(30, 60, 170), OutfitExtra.None, default, LongSleeves: false),
        ],
        // 5 Liu: kung-fu, chef
        [
            new(Light, Bun, C(24, 20, 24), C(200, 30, 40), C(250, 200, 60), C(30, 30, 34), C(30, 30, 34),
                Bare, default, Belt, C(250, 200, 60)),
            new(Light, Short, C(24, 20, 24), C(250, 250, 250), C(200, 40, 40), C(60, 60, 70), C(30, 30, 34),
                ChefHat, C(252, 252, 252), Scarf, C(200, 40, 40)),
        ],
        // 6 Nsue: ninja, samurai, rock star
        [
            new(Tan, Short, C(24, 20, 24), C(34, 34, 44), C(200, 30, 40), C(34, 34, 44), C(34, 34, 44),
                Headband, C(210, 30, 40), Mask | Belt, C(34, 34, 44)),
            new(Tan, Bun, C(24, 20, 24), C(40, 70, 150), C(240, 200, 70), C(30, 40, 80), C(40, 30, 30),
                Samurai, C(50, 60, 110), Armor, C(240, 200, 70)),
            new(Tan, Mohawk, C(240, 40, 140), C(30, 30, 34), C(200, 200, 210), C(60, 60, 90), C(30, 30, 34),
                Bare, default, Shades | Belt, C(200, 200, 210)),
        ],
        // 7 Merche: flamenco, matador, farmer
        [
            new(Tan, Bun, C(30, 20, 20), C(210, 30, 40), C(30, 30, 30), C(210, 30, 40), C(30, 30, 30),
                FlowerCrown, C(230, 40, 60), Dress, C(30, 30, 30)),
            new(Tan, Short, C(30, 20, 20), C(240, 190, 50), C(200, 30, 60), C(250, 120, 160), C(30, 30, 30),
                Matador, C(30, 30, 34), BowTie, C(200, 30, 60)),
            new(Tan, Pigtails, C(160, 70, 30), C(220, 80, 70), C(250, 240, 220), C(70, 110, 180), C(110, 70, 40),
                Straw, C(236, 206, 110), Belt, C(70, 110, 180)),
        ],
        // 8 Nancy: nurse, witch
        [
            new(Fair, Ponytail, C(240, 160, 80), C(252, 252, 255), C(250, 130, 160), C(252, 252, 255), C(250, 250, 250),
                NurseCap, C(252, 252, 255), OutfitExtra.None, default, LongSleeves: false),
            new(Fair, Long, C(120, 40, 150), C(110, 50, 160), C(90, 220, 90), C(50, 30, 70), C(30, 30, 34),
                Witch, C(60, 30, 90), Cape | Dress, C(90, 220, 90)),
        ],
        // 9 Julie: cheerleader, ballerina
        [
            new(Light, Ponytail, C(250, 210, 100), C(40, 110, 220), C(252, 252, 255), C(252, 252, 255), C(252, 252, 255),
                Bare, default, Pompoms | Dress, C(255, 220, 40), LongSleeves: false),
            new(Light, Bun, C(110, 60, 30), C(255, 180, 210), C(255, 230, 240), C(255, 210, 230), C(255, 170, 200),
                Tiara, C(230, 230, 255), Tutu, C(255, 200, 225), LongSleeves: false),
        ],
        // 10 Miguel: mariachi, luchador, firefighter
        [
            new(Brown, Short, C(24, 20, 24), C(30, 30, 34), C(240, 200, 70), C(30, 30, 34), C(60, 40, 30),
                Sombrero, C(230, 190, 100), BowTie | Beard, C(200, 30, 40), Build: 1.1f),
            new(Brown, Bald, C(24, 20, 24), C(40, 170, 90), C(250, 210, 40), C(40, 170, 90), C(250, 210, 40),
                Bare, default, Mask | Belt | Cape, C(250, 210, 40), LongSleeves: false, Build: 1.15f),
            new(Brown, Short, C(24, 20, 24), C(250, 200, 40), C(200, 200, 200), C(250, 200, 40), C(30, 30, 34),
                FireHelmet, C(220, 30, 30), Belt, C(60, 60, 60), Build: 1.1f),
        ],
        // 11 Kahn: warrior king
        [
            new(Deep, Long, C(60, 40, 30), C(130, 90, 56), C(236, 230, 214), C(90, 60, 40), C(60, 40, 30),
                Horned, C(170, 176, 186), Beard | Cape | Belt, C(170, 30, 40), LongSleeves: false, Build: 1.2f),
        ],
        // 12 MMerYcy: jester
        [
            new(Fair, Short, C(250, 120, 40), C(150, 40, 200), C(255, 220, 40), C(40, 180, 120), C(150, 40, 200),
                Jester, C(220, 40, 80), Scarf | Pompoms, C(255, 220, 40)),
        ],
    ];
}
