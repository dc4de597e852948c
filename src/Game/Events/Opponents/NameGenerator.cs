/*
 * Draws made-up full names by picking a country, then one given name and one family name from that
 * country's lists, so the two halves of a name come from the same table entry. The draws by count
 * and without arguments choose the country themselves, while the draw by country takes it from the
 * caller; both routes end in the same composing step. The table and its list of keys are built
 * once, when the class is first used, and no method here changes them. Nothing remembers earlier
 * draws, so the same name can come up again.
 */
namespace Quabble.Events;

/// <summary>Names for the simulated rivals of the races and tournaments: a given name and a family name of one country.</summary>
public static class NameGenerator
{
    // Each country's names are an object, not a pair of values, so that the table runs on the dictionary code that the framework has
    // compiled ahead for objects rather than on code compiled in the frame of the first race or tournament that draws a rival.
    private static readonly Dictionary<string, Names> namesByCountry = new()
    {
        ["India"] = new(
            ["Aarav", "Vivaan", "Aditya", "Arjun", "Rohan", "Ishaan", "Kabir", "Rahul", "Vikram", "Sanjay",
             "Priya", "Ananya", "Diya", "Kavya", "Meera", "Neha", "Pooja", "Riya", "Sneha", "Lakshmi"],
            ["Sharma", "Verma", "Patel", "Gupta", "Singh", "Kumar", "Reddy", "Nair", "Iyer", "Mehta",
             "Joshi", "Desai", "Rao", "Chopra", "Kapoor", "Malhotra", "Banerjee", "Chatterjee", "Pillai", "Agarwal"]),
        ["Brazil"] = new(
            ["João", "Lucas", "Gabriel", "Mateus", "Rafael", "Thiago", "Pedro", "Gustavo", "Felipe", "Bruno",
             "Ana", "Júlia", "Beatriz", "Larissa", "Camila", "Letícia", "Mariana", "Fernanda", "Luíza", "Isadora"],
            ["Silva", "Santos", "Oliveira", "Souza", "Lima", "Pereira", "Costa", "Ferreira", "Rodrigues", "Almeida",
             "Carvalho", "Gomes", "Ribeiro", "Araújo", "Barbosa", "Rocha", "Monteiro", "Nascimento", "Magalhães", "Conceição"]),
        ["Indonesia"] = new(
            ["Budi", "Agus", "Dewi", "Siti", "Rizky", "Putri", "Andi", "Sari", "Wahyu", "Indah",
             "Eko", "Fitri", "Bayu", "Rina", "Dimas", "Ayu", "Hendra", "Lestari", "Yusuf", "Nur"],
            ["Santoso", "Wijaya", "Saputra", "Pratama", "Hidayat", "Kusuma", "Setiawan", "Nugroho", "Wibowo", "Susanto",
             "Halim", "Gunawan", "Purnomo", "Lubis", "Siregar", "Harahap", "Sitompul", "Rahman", "Hakim", "Utomo"]),
        ["Mexico"] = new(
            ["José", "Luis", "Carlos", "Juan", "Miguel", "Alejandro", "Diego", "Fernando", "Jesús", "Raúl",
             "María", "Guadalupe", "Sofía", "Valeria", "Ximena", "Renata", "Daniela", "Lucía", "Regina", "Andrea"],
            ["Hernández", "García", "Martínez", "López", "González", "Pérez", "Rodríguez", "Sánchez", "Ramírez", "Cruz",
             "Flores", "Gómez", "Morales", "Vázquez", "Jiménez", "Reyes", "Díaz", "Torres", "Gutiérrez", "Castillo"]),
        ["Türkiye"] = new(
            ["Mehmet", "Mustafa", "Ahmet", "Ali", "Hüseyin", "Hasan", "İbrahim", "Emre", "Burak", "Oğuz",
             "Ayşe", "Fatma", "Zeynep", "Elif", "Emine", "Merve", "Büşra", "Özge", "Şule", "Gülşen"],
            ["Yılmaz", "Kaya", "Demir", "Şahin", "Çelik", "Yıldız", "Yıldırım", "Öztürk", "Aydın", "Özdemir",
             "Arslan", "Doğan", "Kılıç", "Aslan", "Çetin", "Kara", "Koç", "Kurt", "Özkan", "Şimşek"]),
        ["US"] = new(
            ["James", "Michael", "Robert", "David", "William", "Tyler", "Ethan", "Mason", "Logan", "Jacob",
             "Emily", "Madison", "Ashley", "Jessica", "Hannah", "Olivia", "Abigail", "Chloe", "Brooke", "Savannah"],
            ["Smith", "Johnson", "Williams", "Brown", "Jones", "Miller", "Davis", "Wilson", "Anderson", "Taylor",
             "Thomas", "Moore", "Jackson", "Martin", "Thompson", "White", "Harris", "Clark", "Lewis", "Walker"]),
        ["Egypt"] = new(
            ["Mohamed", "Ahmed", "Mahmoud", "Mostafa", "Omar", "Youssef", "Karim", "Tarek", "Hossam", "Amr",
             "Fatma", "Nour", "Mariam", "Salma", "Yasmin", "Aya", "Heba", "Dina", "Rania", "Shaimaa"],
            ["Hassan", "Ibrahim", "Abdelrahman", "Mansour", "Farouk", "Saleh", "Fathy", "Soliman", "Khalil", "Nasser",
             "Hegazy", "Shehata", "Ragab", "Mostafa", "Zaki", "Gaber", "Fawzy", "Said", "El Sayed", "Badawi"]),
        ["Pakistan"] = new(
            ["Muhammad", "Ali", "Hamza", "Bilal", "Usman", "Hassan", "Faisal", "Imran", "Zain", "Shahid",
             "Ayesha", "Fatima", "Sana", "Hira", "Maryam", "Zainab", "Amna", "Iqra", "Mahnoor", "Sadia"],
            ["Khan", "Ahmed", "Malik", "Butt", "Chaudhry", "Qureshi", "Sheikh", "Siddiqui", "Raza", "Hussain",
             "Shah", "Iqbal", "Javed", "Akhtar", "Mirza", "Abbasi", "Awan", "Baig", "Rana", "Bhatti"]),
        ["Philippines"] = new(
            ["Jose", "Juan", "Mark", "Carlo", "Paolo", "Miguel", "Angelo", "Jericho", "Rommel", "Nonoy",
             "Maria", "Angelica", "Kristine", "Jasmine", "Princess", "Joy", "Rowena", "Marites", "Liza", "Camille"],
            ["Santos", "Reyes", "Cruz", "Bautista", "Ocampo", "Garcia", "Mendoza", "Torres", "Tomas", "Andrada",
             "Castillo", "Flores", "Villanueva", "Ramos", "Castro", "Rivera", "Aquino", "Navarro", "Manalo", "Macaraeg"]),
        ["Japan"] = new(
            ["Haruto", "Sota", "Yuto", "Riku", "Kaito", "Ren", "Takumi", "Hiroshi", "Kenji", "Daiki",
             "Yui", "Hina", "Sakura", "Aoi", "Mio", "Yuna", "Rin", "Haruka", "Akari", "Emi"],
            ["Sato", "Suzuki", "Takahashi", "Tanaka", "Watanabe", "Ito", "Yamamoto", "Nakamura", "Kobayashi", "Kato",
             "Yoshida", "Yamada", "Sasaki", "Yamaguchi", "Matsumoto", "Inoue", "Kimura", "Hayashi", "Shimizu", "Mori"]),
        ["Korea"] = new(
            ["Minjun", "Seojun", "Doyun", "Jiho", "Hyunwoo", "Jihoon", "Donghyun", "Sungmin", "Taeyang", "Jaewon",
             "Seoyeon", "Jiwoo", "Minseo", "Hayoon", "Yuna", "Subin", "Jiyeon", "Eunji", "Soyeon", "Chaewon"],
            ["Kim", "Lee", "Park", "Choi", "Jung", "Kang", "Cho", "Yoon", "Jang", "Lim",
             "Han", "Oh", "Seo", "Shin", "Kwon", "Hwang", "Ahn", "Song", "Yoo", "Hong"]),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// table: placed above it, it would read a null table and the class would fail to initialise.
    /// The keys are copied into an array so that a draw can pick by position, which a dictionary
    /// does not offer.
    /// </summary>
    private static readonly string[] Countries = [.. namesByCountry.Keys];

    /// <summary>The countries, in the order in which a draw picks among them.</summary>
    public static IReadOnlyList<string> AllCountries => Countries;

    /// <summary>
    /// Makes a separate draw for each place, country included, so one result can mix countries and
    /// hold duplicates. A count of 0 gives an empty array; a negative one throws from
    /// Enumerable.Range.
    /// </summary>
    public static string[] GenerateRandomName(int count) => [.. Enumerable.Range(0, count).Select(_ => GetRandomInDictionary())];

    /// <summary>
    /// The lookup can't miss, because the country is picked from the table's own keys. The country
    /// is chosen before the names, so a country's chance does not depend on how long its lists are.
    /// </summary>
    public static string GetRandomInDictionary() => Compose(namesByCountry[Rng.Pick(Countries)]);

    /// <summary>
    /// The country must match a key exactly, including case and accents: "Japan" finds an entry,
    /// "japan" does not. A null country throws in the lookup rather than reaching the fallback.
    /// </summary>
    public static string GenerateRandomName(string country)
    {
        if (namesByCountry.TryGetValue(country, out var names))
            return Compose(names);

        // An unknown country is logged and answered with an empty string, so the caller carries on
        // and has to allow for a blank name.
        Log.Error("Country not found!");
        return "";
    }

    /// <summary>A country's given names and family names.</summary>
    public static (IReadOnlyList<string> Given, IReadOnlyList<string> Family) NamesOf(string country)
    {
        // Unlike the draw by country, this throws KeyNotFoundException for an unknown one. The
        // lists handed out are the table's own arrays behind read-only interfaces, not copies.
        var names = namesByCountry[country];
        return (names.Given, names.Family);
    }

    /// <summary>
    /// The two picks are independent, so 20 given and 20 family names make 20 × 20 = 400 pairs for
    /// a country. The given name is picked first, and swapping the picks would change which names a
    /// fixed run of random numbers yields.
    /// </summary>
    private static string Compose(Names names) => Rng.Pick(names.Given) + " " + Rng.Pick(names.Family);

    /// <summary>
    /// This has to stay a reference type for the reason given at the table; a record struct would
    /// undo it. Record equality compares the two arrays by reference, so entries with equal names
    /// in different arrays are not equal.
    /// </summary>
    private sealed record Names(string[] Given, string[] Family);
}
