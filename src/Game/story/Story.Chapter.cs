namespace Shellbrook.Game;

public partial class Story
{
    /// <summary>One chapter of the story page: a title and the items its quests ask for.</summary>
    [Serializable]
    public class Chapter
    {
        public StringT chapterTitle = new();
        public Quest[] quests = Array.Empty<Quest>();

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
    }
}
