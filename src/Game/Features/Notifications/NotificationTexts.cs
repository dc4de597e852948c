namespace Quabble.Features;

/// <summary>The fixed texts of the reminders. They are not translated.</summary>
public static class NotificationTexts
{
    /// <summary>The reminders of the next few days. Each title ends in a space.</summary>
    public static readonly NotificationContent[] Daily =
    [
        new("Daily Challenges Await You! 🧩 ",
            "“Solve today's brain-teasing challenges and earn exclusive rewards! Dive into the world of puzzles now!”"),
        new("New Levels Unlocked! 🌟 ",
            "“Exciting new levels have been added! Test your skills and unlock hidden mysteries. Can you conquer them all”"),
        new("Limited-Time Event: Puzzle Marathon! 🏁 ",
            "“Race against time in our special event! Complete puzzles, climb the leaderboard, and win amazing prizes. Ready, set, puzzle!”"),
        new("Mystery Box Unveiled! 🎁 ",
            "“Curious what's inside? Open the mystery box now and reveal exclusive puzzles and bonuses! Don’t miss out!”"),
        new("Challenge Friends to a Puzzle Duel! 🤼\u200D♂\uFE0F ",
            "“Compete head-to-head with friends! Send challenges and see who's the puzzle master. Let the games begin!”"),
        new("Exclusive Daily Rewards! 🎉 ",
            "“Log in today for special daily rewards! The more you play, the greater the prizes. Sharpen your mind with our puzzles!”"),
        new("Uncover the Secret Puzzle Zone! 🔍 ",
            "“Embark on a quest to discover our secret puzzle zone! Exclusive challenges await those who dare to enter. Are you up for it?”"),
        new("Puzzle of the Day! 🌞 ",
            "“Start your day with a mind-bending puzzle! Solve it for a daily boost of brainpower. Let the challenge begin!”"),
    ];

    /// <summary>The reminders that ask a player who has stayed away to come back.</summary>
    public static readonly NotificationContent[] Return =
    [
        new("Missed Your Brainy Moves! 😢",
            "*“We've noticed you haven't visited lately. Your puzzles miss you! Come back and showcase your brilliant strategies!”"),
        new("Daily Dose of Brain Boost! 🚀",
            "*“Your daily puzzle boost is waiting! Solve today's challenge and give your brain the exercise it craves. Let’s puzzle!”"),
        new("Mystery Puzzles Revealed! 🔍",
            "*“Uncover the mystery puzzles you've missed! Exciting challenges await. Log in now and reveal the secrets hidden within.”"),
        new("Unlock Exclusive Rewards! 🎁",
            "*“You've left some amazing rewards unclaimed! Log in now to unlock exclusive bonuses and discover what you've been missing.”"),
    ];
}
