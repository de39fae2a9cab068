using Vorrel;

// Saves the progress record in a loop with changing values and reports each completed save on stdout,
// so the crash-safety test can kill it at any moment and compare what survived.
if (args.Length != 2 || !ulong.TryParse(args[1], out ulong first))
{
    Console.Error.WriteLine("usage: Vorrel.SaveCrashChild <folder> <first counter>");
    return 2;
}
string path = Path.Combine(args[0], SavedDatas.FileName);
for (ulong i = first; ; i++)
{
    SavedDatas record = CrashRecord.For(i);
    if (!SaveFile.Write(path, record))
    {
        return 1;
    }
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
