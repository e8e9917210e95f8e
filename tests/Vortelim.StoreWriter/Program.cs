using Vortelim.Engine;
using Vortelim.StoreWriter;

// Usage: dotnet Vortelim.StoreWriter.dll <folder>
// Carries on from the counter it finds, writes one step per "frame" and reports every step it has flushed
// ("flushed N") on stdout; runs until it is killed or its stdin closes (the test that started it went away).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vortelim.StoreWriter <folder>");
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
