/*
 * Checks how SaveManager computes the game time and how it finds and updates entries in the
 * record's lists, without starting a world. The constructor puts a new record into the static
 * SaveManager.data, which the methods under test read and change, and Dispose clears it. Each list
 * has its own rule for when a save overwrites an entry: slots go by name, storage by box and cell,
 * friends by name and day, and searched objects by rounded position. Hints are only appended.
 */
using System.Numerics;

namespace Shellbrook.Game.Tests;

public class SaveManagerListTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test and each data row, so no row sees
    /// entries left by another.
    /// </summary>
    public SaveManagerListTests() => SaveManager.data = SaveManager.NewRecord(null);

    public void Dispose() => SaveManager.data = null;

    /// <summary>
    /// A day is 1440 minutes and an hour 60: day 2 at 9:30 is 2880 + 540 + 30 = 3450.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 9, 30, 3450)]
    [InlineData(1, 23, 59, 2879)]
    public void Current_time_counts_game_minutes_from_day_zero(int days, int hours, int minutes, int expected)
    {
        SaveManager.data.inGameDays = days;
        SaveManager.data.inGameHrs = hours;
        SaveManager.data.inGameMins = minutes;
        Assert.Equal(expected, SaveManager.GetCurrentTime());
    }

    [Fact]
    public void Slots_append_unseen_names_and_overwrite_known_ones_in_place()
    {
        SaveManager.SaveSlots(3, 1, "Table1", 0, 50);
        SaveManager.SaveSlots(4, 2, "Table2", 0, 60);
        SaveManager.SaveSlots(9, 5, "Table1", 2, 99);

        var slots = SaveManager.data._slots;
        // Table1 still comes first after its second save, so the entry was changed where it stood
        // and not removed and added again.
        Assert.Equal(new[] { "Table1", "Table2" }, slots.Select(s => s._name));
        Assert.Equal((9, 5, 2, 99), (slots[0]._itemNum, slots[0]._quantity, slots[0].today, slots[0]._price));
    }

    [Fact]
    public void Storage_is_keyed_by_box_and_cell()
    {
        SaveManager.SaveStorage(5, 1, "Box", 0);
        SaveManager.SaveStorage(6, 2, "Box", 1);   // same box, new cell: appended
        SaveManager.SaveStorage(7, 3, "Box2", 0);  // same cell, other box: appended
        SaveManager.SaveStorage(8, 4, "Box", 0);   // known pair: overwritten

        var cells = SaveManager.data._storage;
        Assert.Equal(3, cells.Count);
        Assert.Equal((8, 4), (cells[0].itemNum, cells[0].itemQty));
        // FindStorage returns the list's own entry and not a copy, so a change made to the result
        // changes the record.
        Assert.Same(cells[1], SaveManager.FindStorage("Box", 1));
        // Box2 exists and so does a cell 1, but not together; half a match is not enough.
        Assert.Null(SaveManager.FindStorage("Box2", 1));
    }

    [Theory]
    [InlineData(3, 3, 1, true)]   // saved again on the day it advanced: only the quest flag moves
    [InlineData(3, 4, 2, true)]   // a later day: day and dialogue advance too
    public void Friend_advances_at_most_once_a_day(int firstDay, int today, int expectedDialogue, bool expectedQuest)
    {
        SaveManager.data.inGameDays = firstDay;
        SaveManager.SaveFriend("Maren", firstDay, 1, false);
        SaveManager.data.inGameDays = today;
        SaveManager.SaveFriend("Maren", today, 2, true);

        var entry = Assert.Single(SaveManager.data.friends);
        // The day equals today in both rows, so it is the dialogue number that shows whether the
        // second save advanced the friend.
        Assert.Equal((today, expectedDialogue, expectedQuest), (entry.day, entry.dialogueNum, entry._questCompleted));
    }

    /// <summary>
    /// 12.25 and 12.75 are exact in binary, so they are true ties: the first goes down to 12.2 and
    /// the second up to 12.8. A rounding that sends halves away from zero would give 12.3 and fail.
    /// </summary>
    [Theory]
    [InlineData(12.34f, -5.06f, 12.26f, -5.14f, 1)] // both round to (12.3, -5.1)
    [InlineData(12.25f, 0f, 12.2f, 0f, 1)]          // a half goes to the even tenth
    [InlineData(12.75f, 0f, 12.8f, 0f, 1)]
    [InlineData(12.34f, -5.06f, 12.36f, -5.06f, 2)] // 12.3 against 12.4
    [InlineData(1f, 2f, 2f, 1f, 2)]                 // both coordinates must match
    public void Searched_objects_are_keyed_by_position_to_a_tenth(float x1, float y1, float x2, float y2, int expectedEntries)
    {
        SaveManager.data.inGameHrs = 9;
        SaveManager.SaveInteracted(new Vector3(x1, y1, 0));
        SaveManager.data.inGameHrs = 10;
        // The different z shows that only x and y make up the key.
        SaveManager.SaveInteracted(new Vector3(x2, y2, 7));

        var entries = SaveManager.data._lastInteracted;
        Assert.Equal(expectedEntries, entries.Count);
        // The second search replaces the time of the first: 10 * 60 = 600, where the first had
        // stored 540.
        if (expectedEntries == 1) Assert.Equal(600, entries[0].time);
    }

    [Fact]
    public void Hints_are_appended_without_a_duplicate_check()
    {
        Assert.False(SaveManager.CheckHint(1, 2));
        SaveManager.SaveHint(1, 2);
        SaveManager.SaveHint(1, 2);
        Assert.Equal(2, SaveManager.data.questHints.Count);
        Assert.True(SaveManager.CheckHint(1, 2));
        // Chapter and quest number are not interchangeable, so the swapped pair is unknown.
        Assert.False(SaveManager.CheckHint(2, 1));
    }

    [Fact]
    public void Lists_missing_from_a_read_record_act_as_empty_and_are_made_on_first_use()
    {
        var d = SaveManager.data;
        // d is the same object as SaveManager.data, so the lists made by the saves below can be
        // read back through it.
        d._slots = null; d._storage = null; d.friends = null; d._lastInteracted = null; d.questHints = null;

        Assert.Null(SaveManager.FindSlot("Table1"));
        Assert.Null(SaveManager.FindFriend("Maren"));
        Assert.Null(SaveManager.FindInteracted(Vector2.Zero));
        Assert.False(SaveManager.CheckHint(0, 0));

        SaveManager.SaveSlots(1, 1, "Table1", 0, 1);
        SaveManager.SaveStorage(1, 1, "Box", 0);
        SaveManager.SaveFriend("Maren", 0, 0, false);
        SaveManager.SaveInteracted(Vector3.Zero);
        SaveManager.SaveHint(0, 0);
        // The array has to be built after the saves, because it takes the lists the fields refer
        // to at that moment.
        Assert.All(new System.Collections.IEnumerable[] { d._slots, d._storage, d.friends, d._lastInteracted, d.questHints },
            list => Assert.Single(list));
    }
}
