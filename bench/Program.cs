// Prints the word bench to the console and then ends.
Console.WriteLine("bench");
