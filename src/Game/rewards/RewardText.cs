/*
 * Builds a reward's text by collecting parts in a fixed order, shells, feathers, then items, and
 * joining them with a separator from the UI texts, so a row that gives nothing yields an empty
 * text.
 */
using System.Text;

namespace Shellbrook.Game;

/// <summary>A task reward in words: "300 shells, 1 feather, Strawberry Jam x2".</summary>
public static class RewardText
{
    public static StringT Shells => UiTexts.Get("RewardText.Shells");
    public static StringT Feathers => UiTexts.Get("RewardText.Feathers");
    public static StringT FeathersMany => UiTexts.Get("RewardText.FeathersMany");
    public static StringT Separator => UiTexts.Get("RewardText.Separator");

    public static string Describe(AchievementContent.TaskRow row, ItemData catalogue)
    {
        var parts = new List<string>();
        if (row.shelly > 0) parts.Add(string.Format(Shells, row.shelly));
        if (row.feather > 0) parts.Add(string.Format(row.feather == 1 ? Feathers : FeathersMany, row.feather));
        foreach (var reward in row.items ?? Array.Empty<GetAchievementReward.ItemReward>())
        {
            // With a null catalogue, item 0 or a number past the table's end there is no entry,
            // and the number stands in for the name: two of item 7 read "#7 x2".
            var entry = catalogue != null && reward.item > 0 && reward.item < catalogue.item.Length ? catalogue.item[reward.item] : null;
            string name = entry?.name?.Get();
            if (string.IsNullOrEmpty(name)) name = "#" + reward.item;
            parts.Add(name + " x" + reward.num);
        }
        return string.Join((string)Separator, parts);
    }
}
