/*
 * Pins the arithmetic behind fishing through two static PlayerController methods: FishRarity turns
 * a roll of 0..999 into a rarity, and NextBiteChance gives the chance for the next bite draw. The
 * tests pass in the roll and the chance themselves, so no game is booted and no luck is involved.
 */
namespace Shellbrook.Game.Tests;

using Rarity = ItemData.Item.Rarity;

public class FishingOddsTests
{
    /// <summary>
    /// Rows sit on both sides of each band edge. The charm moves the edges from 15, 100 and 300 to
    /// 25, 110 and 310, so Epic grows from 16 rolls to 26 while Common gives up ten.
    /// </summary>
    [Theory]
    [InlineData(0, false, Rarity.Epic)]
    [InlineData(15, false, Rarity.Epic)]
    [InlineData(16, false, Rarity.Rare)]
    [InlineData(100, false, Rarity.Rare)]
    [InlineData(101, false, Rarity.Uncommon)]
    [InlineData(300, false, Rarity.Uncommon)]
    [InlineData(301, false, Rarity.Common)]
    [InlineData(999, false, Rarity.Common)]
    [InlineData(25, true, Rarity.Epic)]
    [InlineData(26, true, Rarity.Rare)]
    [InlineData(110, true, Rarity.Rare)]
    [InlineData(111, true, Rarity.Uncommon)]
    [InlineData(310, true, Rarity.Uncommon)]
    [InlineData(311, true, Rarity.Common)]
    public void The_rarity_bands_widen_by_ten_in_a_thousand_with_the_charm(int roll, bool lucky, Rarity expected)
        => Assert.Equal(expected, PlayerController.FishRarity(roll, lucky));

    [Fact]
    public void Band_sizes_without_the_charm_are_16_85_200_and_699_in_1000()
    {
        // Counting each roll once gives exact sizes: 0..15, 16..100, 101..300 and 301..999.
        var counts = Enumerable.Range(0, 1000).GroupBy(r => PlayerController.FishRarity(r, false)).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal((16, 85, 200, 699), (counts[Rarity.Epic], counts[Rarity.Rare], counts[Rarity.Uncommon], counts[Rarity.Common]));
    }

    [Fact]
    public void Each_miss_raises_the_bite_chance_by_25_and_a_bite_starts_it_again_at_25()
    {
        // A bite is a draw of 0..99 at or below the chance: 1 %, 26 %, 51 %, 76 %, then certain.
        int chance = 0;
        var seen = new List<int> { chance };
        for (int i = 0; i < 4; i++) seen.Add(chance = PlayerController.NextBiteChance(chance, bite: false));
        Assert.Equal(new[] { 0, 25, 50, 75, 100 }, seen);
        Assert.Equal(25, PlayerController.NextBiteChance(chance, bite: true));
        Assert.Equal(25, PlayerController.NextBiteChance(0, bite: true));
    }
}
