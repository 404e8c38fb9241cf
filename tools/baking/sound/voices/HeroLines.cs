using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

/// <summary>How each hero sounds and what it says, in vowelled Arabic.</summary>
internal static class HeroLines
{
    // csharpier-ignore
    public static IReadOnlyList<(string Id, Speaker Speaker, string Hello, string Strike, string Skill)> All { get; } =
    [
        // This is my barricade, and I will not leave it. / Back! / They shall not pass!
        ("bastion", new("m7", Pitch: 14, Pace: 132, Size: 1.16f, BuzzHz: 34, Metal: 0.55f, Room),
            "هَذَا مِتْرَاسِي، وَلَنْ أُغَادِرَهْ.",
            "تَرَاجَعْ!",
            "لَنْ يَمُرُّوا!"),

        // Hurry, my gun does not wait. / Take this! / Fire without end!
        ("gatling", new("m3", Pitch: 34, Pace: 185, Size: 1.06f, BuzzHz: 23, Metal: 0.9f, Booth),
            "أَسْرِعْ، مِدْفَعِي لَا يَنْتَظِرْ.",
            "خُذْ هَذِهْ!",
            "نَارٌ بِلَا تَوَقُّفْ!"),

        // First to rise, last to fall. / Taste iron! / Stand behind me!
        ("ironsmith", new("m1", Pitch: 26, Pace: 145, Size: 1.1f, BuzzHz: 55, Metal: 0.5f, Room),
            "أَوَّلُ مَنْ يَنْهَضْ، وَآخِرُ مَنْ يَسْقُطْ.",
            "ذُقِ الْحَدِيدْ!",
            "قِفُوا خَلْفِي!"),

        // My torch is ready, Commander. / Mind the sparks! / Time to weld!
        ("torch", new("f2", Pitch: 50, Pace: 165, Size: 1, BuzzHz: 90, Metal: 0.5f, Booth),
            "شُعْلَتِي جَاهِزَةٌ يَا قَائِدْ.",
            "اِحْذَرِ الشَّرَرْ!",
            "حَانَ وَقْتُ اللِّحَامْ!"),

        // Ha ha! Where is the enemy? / Here I come! / My shell does not break!
        ("tortoise", new("m4", Pitch: 66, Pace: 170, Size: 1.08f, BuzzHz: 41, Metal: 0.65f, Booth),
            "هَا هَا! أَيْنَ الْعَدُوُّ؟",
            "أَنَا قَادِمْ!",
            "دِرْعِي لَا يَنْكَسِرْ!"),

        // Beware my tail before my sword. / Sting! / Taste my fire!
        ("scorpion", new("f1", Pitch: 36, Pace: 160, Size: 1.03f, BuzzHz: 130, Metal: 0.6f, Room),
            "اِحْذَرْ ذَيْلِي قَبْلَ سَيْفِي.",
            "لَدْغَة!",
            "ذُوقُوا نَارِي!"),

        // No one goes hungry while I am here. / Get away from them! / Supplies are here!
        ("matron", new("f4", Pitch: 34, Pace: 140, Size: 1.07f, BuzzHz: 60, Metal: 0.3f, Room),
            "لَنْ يَجُوعَ أَحَدٌ وَأَنَا هُنَا.",
            "اِبْتَعِدْ عَنْهُمْ!",
            "وَصَلَ الْإِمْدَادْ!"),

        // I see them, and they do not see me. / From the sky! / Time to dive!
        ("raptor", new("m2", Pitch: 56, Pace: 178, Size: 0.97f, BuzzHz: 170, Metal: 0.6f, Room),
            "أَرَاهُمْ وَلَا يَرَوْنَنِي.",
            "مِنَ السَّمَاءْ!",
            "حَانَ الِانْقِضَاضْ!"),

        // Where does it hurt? / A little prick! / Hold still, I will treat you!
        ("surgeon", new("f5", Pitch: 54, Pace: 152, Size: 1, BuzzHz: 210, Metal: 0.3f, Booth),
            "أَيْنَ مَوْضِعُ الْأَلَمْ؟",
            "وَخْزَةٌ صَغِيرَة!",
            "اِثْبُتُوا، سَأُعَالِجُكُمْ!"),

        // Everything turns around me. / Out of my orbit! / Spin, my shields!
        ("orbit", new("klatt2", Pitch: 46, Pace: 148, Size: 1, BuzzHz: 7, Metal: 0.75f, Hall),
            "كُلُّ شَيْءٍ يَدُورُ حَوْلِي.",
            "اُخْرُجْ مِنْ مَدَارِي!",
            "دُورِي يَا دُرُوعِي!"),

        // The way is clear, follow me. / Found you! / Out of the shadows!
        ("scout", new("f3", Pitch: 64, Pace: 178, Size: 0.96f, BuzzHz: 110, Metal: 0.35f, Booth),
            "الطَّرِيقُ آمِنٌ، اِتْبَعْنِي.",
            "وَجَدْتُكْ!",
            "مِنْ قَلْبِ الظِّلَالْ!"),

        // Ready for take-off. / Target below! / Rescue is here!
        ("pilot", new("m6", Pitch: 60, Pace: 180, Size: 0.98f, BuzzHz: 75, Metal: 0.45f, Booth),
            "جَاهِزٌ لِلْإِقْلَاعْ.",
            "الْهَدَفُ تَحْتِي!",
            "وَصَلَتِ النَّجْدَة!"),

        // You did not hear my steps. / Caught! / There is no escape from my web!
        ("widow", new("f1", Pitch: 18, Pace: 128, Size: 1.08f, BuzzHz: 29, Metal: 0.8f, Hall),
            "لَمْ تَسْمَعْ خُطُوَاتِي.",
            "وَقَعْتْ!",
            "لَا مَفَرَّ مِنْ شِبَاكِي!"),

        // Do not ask who sent me. / This is my message. / Look at my face!
        ("envoy", new("klatt", Pitch: 20, Pace: 126, Size: 1.08f, BuzzHz: 145, Metal: 0.7f, Hall),
            "لَا تَسْأَلْ مَنْ أَرْسَلَنِي.",
            "هَذِهِ رِسَالَتِي.",
            "اُنْظُرُوا إِلَى وَجْهِي!"),

        // There is strength in stillness. / Enough. / Come under my dome.
        ("hermit", new("f2", Pitch: 30, Pace: 120, Size: 1.02f, BuzzHz: 5, Metal: 0.4f, Hall),
            "فِي السُّكُونِ قُوَّة.",
            "كَفَى.",
            "اُدْخُلُوا تَحْتَ قُبَّتِي."),

        // I have a fix for every fault. / I will take you apart! / Four arms at work!
        ("engineer", new("m5", Pitch: 52, Pace: 170, Size: 1, BuzzHz: 100, Metal: 0.45f, Booth),
            "لِكُلِّ عُطْلٍ حَلٌّ عِنْدِي.",
            "سَأُفَكِّكُكْ!",
            "أَرْبَعُ أَذْرُعٍ تَعْمَلْ!"),

        // Harvest time has come. / Fall! / All iron corrodes!
        ("reaper", new("m1", Pitch: 2, Pace: 128, Size: 1.24f, BuzzHz: 27, Metal: 0.95f, Hall),
            "حَانَ مَوْسِمُ الْحَصَادْ.",
            "اُسْقُطْ!",
            "كُلُّ حَدِيدٍ يَتَآكَلْ!"),

        // I am the wall. / Aside! / Nothing gets through!
        ("rampart", new("m3", Pitch: 8, Pace: 126, Size: 1.28f, BuzzHz: 45, Metal: 0.6f, Room),
            "أَنَا السُّورْ.",
            "تَنَحَّ!",
            "لَا شَيْءَ يَعْبُرْ!"),

        // My eye never sleeps. / I saw you! / Nowhere to hide!
        ("sentinel", new("m8", Pitch: 30, Pace: 130, Size: 1.06f, BuzzHz: 65, Metal: 0.55f, Room),
            "عَيْنِي لَا تَنَامْ.",
            "رَأَيْتُكْ!",
            "لَا مَكَانَ لِلِاخْتِبَاءْ!"),

        // Let the music begin. / On the beat! / Silence, you guns!
        ("conductor", new("m2", Pitch: 48, Pace: 146, Size: 1, BuzzHz: 220, Metal: 0.5f, Hall),
            "فَلْيَبْدَأِ الْعَزْفْ.",
            "مَعَ الْإِيقَاعْ!",
            "صَمْتًا أَيَّتُهَا الْمَدَافِعْ!"),
    ];
}
