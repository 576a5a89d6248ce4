/*
 * Holds one villager's stored progress; NpcController.Getfriend finds it by comparing
 * Charactername with the villager's English name, so changing that name leaves the earlier record
 * unmatched and the villager without their progress.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class NpcController : Component
{
    /// <summary>A villager's stored progress, keyed by the villager's English name.</summary>
    [Serializable]
    public class Friends
    {
        public string Charactername;
        public int day;
        public int dialogueNum;
        public bool _questCompleted;

        public Friends() { }

        public Friends(string _name, int _day, int dialogue, bool questCompleted)
        {
            Charactername = _name;
            day = _day;
            dialogueNum = dialogue;
            _questCompleted = questCompleted;
        }
    }
}
