/*
 * Holds the tables that tie jobs, homes, food, vehicles and other rows to emoji names, and the
 * matching that chooses among them. Pick compares a row's English name with the words of each
 * entry and falls back to the id, which counts from 1 in table order. PickEmoji does the same for
 * the tables of plain pairs and adds a default for rows that match nothing. Table order is
 * therefore part of the data: inserting or moving an entry changes what every later id falls back
 * to.
 */
namespace LifeLadder.ArtGen.Art;

/// <summary>
/// Which emoji pictures each table row. Rows are matched by words of their English name first,
/// then by id; a row matching neither gets its category's default, so a new row still has a picture.
/// </summary>
public static class Catalog
{
    /// <summary>Player figure per job class 1..5 (also the person panel and slot portraits).</summary>
    public static readonly string[] ClassFigure =
        ["man-factory-worker", "man-office-worker", "man-technologist", "man-judge", "man-in-tuxedo"];

    /// <summary>
    /// Item is set for each job, while Figure is null where the job names no figure of its own.
    /// </summary>
    public record Job(string[] Words, string? Figure, string Item);

    /// <summary>
    /// Words must be lower case, because Pick lowers the name but not the words. They match
    /// anywhere in the name, so a short word such as "star" also matches inside longer ones.
    /// Overlaps are settled by length: "Deputy Mayor" contains "mayor" and "deputy mayor", and the
    /// longer one wins unless the id points to the other entry.
    /// </summary>
    public static readonly Job[] Jobs =
    [
        new(["flyer", "leaflet"], null, "newspaper"),
        new(["security", "guard"], "man-police-officer", "flashlight"),
        new(["waiter", "waitress"], "man-cook", "fork-and-knife-with-plate"),
        new(["courier"], null, "package"),
        new(["delivery", "rider"], null, "takeout-box"),
        new(["taxi", "driver"], "man-pilot", "oncoming-taxi"),
        new(["estate", "agent"], null, "house-with-garden"),
        new(["car sales"], null, "automobile"),
        new(["insurance"], null, "umbrella"),
        new(["customer", "service"], null, "headphone"),
        new(["clerk"], null, "file-folder"),
        new(["sales manager"], null, "chart-increasing"),
        new(["marketing"], null, "megaphone"),
        new(["software", "engineer", "developer"], null, "keyboard"),
        new(["product"], null, "light-bulb"),
        new(["technical", "cto"], null, "gear"),
        new(["department"], null, "briefcase"),
        new(["project"], null, "clipboard"),
        new(["legal counsel", "counsel"], null, "scroll"),
        new(["lawyer"], null, "balance-scale"),
        new(["senior lawyer"], null, "books"),
        new(["law firm", "partner"], null, "handshake"),
        new(["managing"], null, "office-building"),
        new(["arbitrator"], null, "black-nib"),
        new(["barrister", "star"], null, "glowing-star"),
        new(["prosecutor"], null, "magnifying-glass-tilted-left"),
        new(["judge"], null, "classical-building"),
        new(["district"], null, "houses"),
        new(["city councillor", "councillor"], null, "cityscape"),
        new(["deputy mayor"], null, "bookmark-tabs"),
        new(["mayor"], null, "old-key"),
        new(["parliament"], null, "studio-microphone"),
        new(["governor"], null, "world-map"),
        new(["cabinet", "minister"], null, "ledger"),
        new(["foreign"], null, "globe-with-meridians"),
        new(["party"], null, "triangular-flag"),
        new(["candidate"], null, "ballot-box-with-ballot"),
        new(["president"], null, "crown"),
    ];

    /// <summary>
    /// Some strings carry more than a name: colour pairs after a bar, or a leading @. PickEmoji
    /// returns them untouched, so whatever draws them has to understand these forms.
    /// </summary>
    public static readonly (string[] Words, string Emoji)[] Homes =
    [
        (["basement"], "derelict-house"), (["shared"], "office-building"),
        (["studio"], "house|#f8312f=#8a91ad|#f3c07b=#eef0f6"), (["one-bedroom"], "house"),
        (["two-bedroom"], "office-building|#d3d3d3=#ffe1bd|#9b9b9b=#e8a66a"), (["three-bedroom"], "house-with-garden"),
        (["riverside", "duplex"], "houses"), (["townhouse"], "houses|#f8312f=#4b8ff0|#f3c07b=#fff1de"),
        (["villa"], "@villa"), (["seaside", "estate"], "castle"),
    ];

    /// <summary>
    /// A phrase such as "home cooking" has to occur whole, with its words in that order and a
    /// single space between them.
    /// </summary>
    public static readonly (string[] Words, string Emoji)[] Diets =
    [
        (["noodle"], "steaming-bowl"), (["lunchbox", "street"], "bento-box"), (["canteen"], "cooked-rice"),
        (["home cooking"], "pot-of-food"), (["chain"], "hamburger"), (["healthy"], "green-salad"),
        (["western"], "cut-of-meat"), (["private kitchen"], "shallow-pan-of-food"), (["michelin"], "lobster"),
        (["chef"], "fork-and-knife-with-plate"),
    ];

    /// <summary>
    /// "E-Bike" contains "bike" from the first entry and "e-bike" from the second; with no id to
    /// decide, the longer word gives the scooter.
    /// </summary>
    public static readonly (string[] Words, string Emoji)[] Vehicles =
    [
        (["bicycle", "bike"], "bicycle"), (["e-bike", "scooter"], "motor-scooter"), (["motorbike", "motorcycle"], "motorcycle"),
        (["compact"], "automobile"), (["sedan", "family"], "oncoming-automobile"), (["suv"], "sport-utility-vehicle"),
        (["saloon"], "@saloon"), (["limousine", "limo"], "@limo"), (["supercar"], "racing-car"), (["jet", "plane"], "airplane"),
    ];

    public static readonly (string[] Words, string Emoji)[] Lessons =
    [
        (["driving"], "automobile"), (["computer"], "laptop"), (["associate"], "open-book"), (["bachelor"], "graduation-cap"),
        (["mba"], "chart-increasing"), (["master of laws"], "balance-scale"), (["bar exam"], "memo"),
        (["doctor"], "scroll"), (["mpa"], "classical-building"), (["leadership"], "trophy"),
    ];

    public record Partner(string[] Words, string Figure, string Item);

    /// <summary>
    /// There are seven entries, so an id of 8 or more finds nothing here unless the name matches.
    /// </summary>
    public static readonly Partner[] Partners =
    [
        new(["bubble", "tea"], "woman-cook", "bubble-tea"),
        new(["receptionist"], "woman-office-worker", "bellhop-bell"),
        new(["kindergarten", "teacher"], "woman-teacher", "teddy-bear"),
        new(["nurse"], "woman-health-worker", "stethoscope"),
        new(["fashion", "designer"], "woman-artist", "dress"),
        new(["lawyer"], "woman-judge", "balance-scale"),
        new(["film", "star", "actress"], "woman-singer", "clapper-board"),
    ];

    /// <summary>The partner and children of the family stages (partner rows 8, 9, 10).</summary>
    public const string FamilyPartner = "woman", Son = "boy", Daughter = "girl", Grandson = "baby";

    public static readonly (string[] Words, string Emoji)[] Sports =
    [
        (["jog", "run"], "running-shoe"), (["basketball"], "basketball"), (["swim"], "goggles"),
        (["trainer", "gym"], "flexed-biceps"), (["tennis"], "tennis"), (["golf"], "flag-in-hole"),
    ];

    /// <summary>
    /// Accents count in the comparison, so "café" and "cafe" are both listed. "Karaoke Bar" matches
    /// two entries, and "karaoke" wins as the longer word.
    /// </summary>
    public static readonly (string[] Words, string Emoji)[] Entertain =
    [
        (["internet", "café", "cafe"], "video-game"), (["karaoke"], "microphone"), (["bar", "drinks"], "tropical-drink"),
        (["concert"], "guitar"), (["theme park"], "roller-coaster"), (["island", "holiday"], "beach-with-umbrella"),
    ];

    public static readonly (string[] Words, string Emoji)[] Social =
    [
        (["walk", "park"], "deciduous-tree"), (["movie", "film"], "popcorn"), (["candle", "dinner"], "wine-glass"),
        (["gift"], "wrapped-gift"), (["weekend", "getaway"], "camping"), (["world", "tour"], "airplane"),
    ];

    /// <summary>Futures items by English name; a new item gets the chart.</summary>
    public static readonly (string[] Words, string Emoji)[] Stocks =
    [
        (["soy", "bean"], "beans"), (["cotton"], "yarn"), (["oil"], "oil-drum"), (["gold"], "coin"), (["property", "estate"], "building-construction"),
    ];

    /// <summary>Picks the entry whose words occur in the English name (longest word first), else the id's, else null.</summary>
    public static T? Pick<T>(IReadOnlyList<T> list, Func<T, string[]> words, int id, string name) where T : class
    {
        // Lowering by the invariant culture gives the same match on every machine, whatever its
        // language settings.
        string n = name.ToLowerInvariant();
        if (n.Length > 0)
        {
            // Only a strictly longer word replaces the best so far, so between words of equal
            // length the earlier entry wins.
            T? best = null; int bestLen = 0;
            foreach (var e in list)
                foreach (var w in words(e))
                    if (w.Length > bestLen && n.Contains(w)) { best = e; bestLen = w.Length; }
            if (best != null)
            {
                // A name that matches its own id's entry keeps it (two rows may share a word).
                if (id >= 1 && id <= list.Count && words(list[id - 1]).Any(n.Contains)) return list[id - 1];
                // Reached when the id is out of range or its own entry shares no word with the
                // name. For example, "Senior Lawyer" with id 20 keeps job 20 through "lawyer", but
                // with id 0 it gets the "senior lawyer" entry here.
                return best;
            }
        }
        // An empty or unmatched name leaves only the id; 0, a negative number or one past the end
        // gives null, and the caller has to supply a default.
        return id >= 1 && id <= list.Count ? list[id - 1] : null;
    }

    public static string PickEmoji((string[] Words, string Emoji)[] list, int id, string name, string fallback)
    {
        // Pick reports no match as null and so accepts only classes, while the table holds tuples,
        // which are values. Each pair is wrapped in a Box, in the same order so that ids still
        // point to the right entry.
        var boxed = list.Select(e => new Box(e.Words, e.Emoji)).ToList();
        return Pick(boxed, b => b.Words, id, name)?.Emoji ?? fallback;
    }

    private sealed record Box(string[] Words, string Emoji);
}
