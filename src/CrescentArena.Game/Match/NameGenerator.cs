using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The source of bot names.</summary>
public sealed class NameGenerator : Behaviour
{
    // Slot 50 has no name at all: it stays null, unlike an empty name.
    private static readonly string?[] List =
    [
        "null", "Ahmed", "Abdolrhman", "Kareem", "Mostafa", "Khalil", "Hani", "Magdi", "Ooday", "Omar",
        "Amar", "Amr", "Khalid", "Muhammad", "Esmaeil", "Tarek", "Hamada", "Moaz", "Mazen", "Emad",
        "Seif", "Rahma", "Habiba", "Asil", "Arwa", "Hager", "Nour", "Mariam", "Sara", "Eman",
        "Reem", "Lara", "Aya", "Kholoud", "Shaimaa", "Haneen", "Sila", "Esraa", "Fulla", "Roka",
        "Amira", "Oliver", "George", "Harry", "Jack", "Jacob", "Noah", "Charlie", "Thomas", "Oscar",
        null, "William", "James", "Henry", "Leo", "Alfie", "Joshua", "Freddie", "Archie", "Alexander",
        "Max", "Olivia", "Amelia", "Isla", "Emily", "Ava", "Isabella", "Ella", "Evie", "Jessica",
        "Freya", "Alice", "Ariana", "Eliza", "Margaret", "Elaine", "Alena", "Henley", "Kaylee", "Erika",
        "Mariana", "Ebon", "Lunar", "Blood", "Dragon", "Astro", "Blade", "Arctic", "Evil", "Crystal",
        "Mastershock", "Battlesky", "Dragonworks", "Deltarage", "Space and City", "Panic and Pain", "Blockscape", "Dreadforce", "Fusenite", "Bulletrage",
        "Cloudmania", "Airline", "Airstorm", "Embershot", "Backpoint", "Airscape", "Masterwind", "Airscape", "Archeflight", "Dreadplan",
        "Deadstar", "Grimcry", "Airplan", "Evorage", "Metal Master", "Bloodcell", "Blasterdroid", "Clusterheart", "Datadude", "Farpoint",
        "Defcry", "Zero Haven", "Bloodscape", "Everpoint", "Backchase", "Alphashot", "Dynastorm", "Dragonsite", "Bioborne", "Emberrush",
        "Alphablade", "Dreamwatch", "Hellfight", "Fireback", "Archerush", "Blasterback", "Bordergene", "Masterlight", "Crystalcore", "Defscape",
        "Castlecraft", "Cloudfight", "Geostar", "Deltadude", "Demonland", "Astrodoom", "Castleside", "Bloodside", "Exzone", "Masterdoom",
        "Exback",
    ];

    /// <summary>The names by index; filled when the component is created. Index 50 holds no name (null).</summary>
    public string?[] names = new string?[151];

    /// <summary>A bot name drawn from entries 1 to 148; null when entry 50 is drawn.</summary>
    public string? Generate() => names[Engine.Random.Range(1, 148)];

    /// <inheritdoc />
    protected override void Awake() => List.CopyTo(names, 0);
}
