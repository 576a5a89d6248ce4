/*
 * Passes the arguments on and returns the result as exit code.
 */
using Shellbrook.Balance;

return BalanceProgram.Run(args, Console.Out, Console.Error);
