namespace Shellbrook.Game.Tests;

using Cell = SaveManager.Data.Inventory;

public class BagTests
{
    static Cell[] Bag(int cells, params (int at, int item, int qty)[] content)
    {
        var bag = new Cell[cells];
        foreach (var (at, item, qty) in content) bag[at] = new Cell { itemNo = item, itemQuantity = qty };
        return bag;
    }

    static Cell[] Full(int usable, int cells = 25)
    {
        var bag = new Cell[cells];
        for (int i = 0; i < usable; i++) bag[i] = new Cell { itemNo = 30 + i, itemQuantity = 10 };
        return bag;
    }

    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { Bag(25), 20, 0 },
        new object[] { Bag(25, (0, 5, 3)), 20, 0 },               // joins its own stack
        new object[] { Bag(25, (0, 6, 3), (4, 5, 9)), 20, 4 },    // a stack of 9 takes one more
        new object[] { Bag(25, (0, 5, 10), (3, 7, 1)), 20, 1 },   // a full stack: the first empty cell
        new object[] { Bag(25, (0, 5, 10), (1, 6, 1), (2, 5, 4)), 20, 2 }, // a later stack with room beats an empty cell
        new object[] { Full(20), 20, -1 },                        // 20 cells of other items at 10: refused
        new object[] { Full(20), 25, 20 },                        // the bigger bag has five more cells
        new object[] { Bag(25), 0, -1 },                          // an unknown bag size has no room
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_item_goes_to_its_stack_with_room_else_to_the_first_empty_cell(Cell[] bag, int usable, int expected)
        => Assert.Equal(expected, PlayerController.CellFor(bag, usable, 5));
}
