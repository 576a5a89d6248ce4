namespace Shellbrook.Game;

public partial class Story
{
    /// <summary>One chapter of the story page: a title and the items its quests ask for.</summary>
    [Serializable]
    public class Chapter
    {
        public StringT chapterTitle = new();
        public Quest[] quests = Array.Empty<Quest>();
        /// <summary>What finishing the chapter brings: a villager's few words and a reward; none for no moment.</summary>
        public ChapterReward reward;

        [Serializable]
        public class Quest
        {
            public int itemTobeFound;
            public StringT hint = new();
        }
    }

    /// <summary>The shape of content/story.json.</summary>
    [Serializable]
    public class Book
    {
        public Chapter[] storyChapter = Array.Empty<Chapter>();
        /// <summary>How the page counts a chapter's finds ("{0} of {1} found").</summary>
        public StringT countText;
        /// <summary>The closing line of a chapter's moment ("Your reward: {0} shells...").</summary>
        public StringT rewardText;
    }

    /// <summary>Said by a villager (their file name under villagers/) when the chapter is done; then shells and feathers.</summary>
    [Serializable]
    public class ChapterReward
    {
        public string speaker;
        public StringT[] sentences = Array.Empty<StringT>();
        public int shelly;
        public int feathers;
    }
}
