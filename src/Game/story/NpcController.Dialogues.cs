using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class NpcController
{
    /// <summary>One authored conversation: its lines, the replies to each answer, and what Yes does.</summary>
    [Serializable]
    public class Dialogues
    {
        public enum Type
        {
            Stranger = 0, Casual = 1, TradeItem = 2, PlayerGiveItem = 3, PlayerReceiveItem = 4, PlayerBuyItem = 5,
            PlayerSellItem = 6, PlayerGiveShelly = 7, PlayerTakeShelly = 8, Expell = 9, EntranceFee = 10, PlayerCheckItem = 11,
        }

        public StringT[] sentences = Array.Empty<StringT>();
        public StringT[] yesReply = Array.Empty<StringT>();
        public StringT[] noReply = Array.Empty<StringT>();
        public StringT[] yesButNoReply = Array.Empty<StringT>();
        /// <summary>A Yes once it has had its effect: a sale already made today, a donation already given.</summary>
        public StringT[] doneReply = Array.Empty<StringT>();
        public AuthoredEvent function;
        public AuthoredEvent yesFunction;
        public int ItemA;
        public int itemAqty;
        public int ItemB;
        public int itemBqty;
        public int shelly;
        public int min;
        public int max;
        public bool Quest;
        public string sceneName;
        public int exitNum;
        public Type _type;
        /// <summary>Said only from this friendship level up.</summary>
        public int level;
        /// <summary>Said only on this day of the week, 1 to 7 (day 0 is a 1); 0 for any day.</summary>
        public int weekday;
        /// <summary>Said only once the story has reached this chapter (counting from 1); 0 for any.</summary>
        public int chapter;
        /// <summary>An offer to order the first of the general store's goods never found: {0} is its name, {1} its price; Yes pays it.</summary>
        public bool order;

        /// <summary>Types that put Yes and No up with the last line.</summary>
        public static bool Asks(Type t) => t is not (Type.Stranger or Type.Casual or Type.Expell);

        /// <summary>Types whose Yes has no effect of its own: a villager never offers them.</summary>
        public static bool YesDoesNothing(Type t) => t is Type.TradeItem or Type.PlayerReceiveItem or Type.PlayerBuyItem;
    }
}
