using Vortelim.Engine;
using Vortelim.StoreWriter;

// Usage: dotnet Vortelim.StoreWriter.dll <folder>
// Carries on from the counter it finds, writes one step per "frame" and reports every step it has flushed
// ("flushed N") on stdout; runs until it is killed or its stdin closes (the test that started it went away).
//
// Usage: dotnet Vortelim.StoreWriter.dll --hold-lock <folder>
// Locks the data folder as a game does and says "locked", or says "in use" and exits with 3 when another holds it;
// then holds it until it is killed or its stdin closes.
if (args.Length == 2 && args[0] == "--hold-lock")
{
    DataFolderLock held;
    try { held = DataFolderLock.Acquire(args[1]); }
    catch (DataFolderInUseException)
    {
        Console.WriteLine("in use");
        return 3;
    }
    Console.WriteLine(held.Held ? "locked" : "not held");
    while (Console.In.ReadLine() != null) { }
    held.Dispose();
    return 0;
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vortelim.StoreWriter [--hold-lock] <folder>");
    return 2;
}

Log.EchoToConsole = false;
var store = new SettingsStore(args[0]);
string wrong = WriterState.Inconsistency(store);
if (wrong != null)
{
    Console.WriteLine($"inconsistent {wrong}");
    return 3;
}

new Thread(() =>
{
    while (Console.In.ReadLine() != null) { }
    Environment.Exit(0);
}) { IsBackground = true }.Start();

int step = store.GetInt(WriterState.Counter);
Console.WriteLine($"ready {step}");
while (true)
{
    step++;
    WriterState.WriteStep(store, step);
    store.EndFrame();
    if (step % 20 == 0)
    {
        store.Flush();
        Console.WriteLine(store.LastWriteFailed ? $"failed {step}" : $"flushed {step}");
    }
}
