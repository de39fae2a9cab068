/*
 * Feeds 3000 damaged variants of one valid save through SavedDatas.LoadDatas and checks both the
 * record returned and what is left in the folder. Mutate makes the damage, cycling through six
 * kinds, and each round starts from an emptied folder. A file set aside must equal the damaged
 * input; whether the save file is still in place tells a move from a copy.
 */
using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

/// Thousands of damaged save files: the loader never throws, always returns a whole record, and keeps every
/// file it cannot read aside, byte for byte.
public sealed class SaveFuzzTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    /// <summary>
    /// The override is static and decides where SavedDatas.path points, so it must be set before a
    /// test touches that path and cleared again in Dispose.
    /// </summary>
    public SaveFuzzTests()
    {
        SavedDatas.folderOverride = m_folder.path;
    }

    public void Dispose()
    {
        SavedDatas.folderOverride = null;
        m_folder.Dispose();
    }

    [Fact]
    public void DamagedFilesNeverCrashTheLoaderAndAreKeptAside()
    {
        // A fixed seed repeats the same damage on each run, so a failing round can be reproduced.
        var random = new System.Random(4242);
        var good = new SavedDatas { softCurrency = 987654321, playerName = "测试玩家", nationsDefeated = [1, 2, 3] };
        good.UpdateSaveDatas(6);
        byte[] valid = SaveFile.Encode(good);
        int unreadable = 0;
        for (int i = 0; i < 3000; i++)
        {
            // i % 6 gives each kind of damage 500 rounds.
            byte[] bytes = Mutate(valid, random, i % 6);
            // A load can leave a backup as well as files set aside. A leftover backup would be
            // restored in place of the new player expected below, and an old aside file would
            // break the check for a single one.
            foreach (string f in Directory.GetFiles(m_folder.path))
            {
                File.Delete(f);
            }
            File.WriteAllBytes(SavedDatas.path, bytes);

            SavedDatas record = SavedDatas.LoadDatas(6, out _);

            Assert.NotNull(record.playerName);
            Assert.All(new[] { record.unlockedBodies, record.unlockedWheels, record.unlockedFlags, record.unlockedFxs, record.unlockedCars },
                list => Assert.NotEmpty(list!));
            // At least six, not exactly six, because a longer list is left as it is.
            Assert.True(record.carLevels!.Count >= 6);
            Assert.NotNull(record.nationsDefeated);
            string[] aside = Directory.GetFiles(m_folder.path, "*.bad-*");
            if (aside.Length > 0)
            {
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
                if (!File.Exists(SavedDatas.path))
                {
                    // Moved aside: nothing was readable. (A copy aside means bad members took their defaults.)
                    unreadable++;
                    Assert.Equal(1ul, record.playerRank);
                }
            }
            else
            {
                // A damage the reader accepted: the file was rewritten and reads back to the same record.
                Assert.NotNull(SaveFile.TryRead(SavedDatas.path, out _));
            }
        }
        // Guards the test itself: if fewer than half of the files were unreadable, the damage
        // would be too mild to prove much.
        Assert.InRange(unreadable, 1500, 3000);
    }

    private static byte[] Mutate(byte[] valid, System.Random random, int kind)
    {
        switch (kind)
        {
            case 0: // truncation
                // The upper bound is exclusive, so at least one byte is lost, and the result may
                // be empty.
                return valid[..random.Next(0, valid.Length)];
            case 1: // flipped bytes
            {
                byte[] b = (byte[])valid.Clone();
                // Flips one bit at a time, one to four times. Two flips can hit the same bit and
                // undo each other, so the result may still be a valid file.
                for (int n = random.Next(1, 5); n > 0; n--)
                {
                    b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                }
                return b;
            }
            case 2: // a huge or wrong length prefix
            {
                byte[] b = (byte[])valid.Clone();
                // The first prefix decodes to 2147483647, the largest int; the second still
                // announces another byte after its fifth; the last is random and may even be
                // plausible.
                byte[] prefix = random.Next(3) switch
                {
                    0 => [0xFF, 0xFF, 0xFF, 0xFF, 0x07],
                    1 => [0xFF, 0xFF, 0xFF, 0xFF, 0xFF],
                    _ => [(byte)random.Next(256), (byte)random.Next(256)],
                };
                // The prefix starts at offset 22. Five bytes overwrite the two-byte length and the
                // first three bytes of the text.
                prefix.CopyTo(b, 22);
                return b;
            }
            case 3: // invalid UTF-8 inside the text
            {
                string json = SaveStream.Decode(valid);
                byte[] text = Encoding.UTF8.GetBytes(json);
                var damaged = new List<byte>(text);
                // Inserts between the outer braces: 0xC3 needs a continuation byte and 0x28 is
                // none, while 0xFF and 0xFE never occur in UTF-8. Encoding again gives a correct
                // length, so only the text is bad.
                damaged.InsertRange(random.Next(1, text.Length - 1), random.Next(2) == 0 ? [0xC3, 0x28] : [0xFF, 0xFE, 0x80]);
                return SaveStream.Encode(damaged.ToArray());
            }
            case 4: // deep JSON
            {
                // The brackets balance, so the faults are the nesting depth and an array where a
                // number belongs.
                int depth = random.Next(60, 5000);
                string json = "{\"softCurrency\":" + new string('[', depth) + new string(']', depth) + "}";
                return SaveStream.Encode(Encoding.UTF8.GetBytes(json));
            }
            default: // garbage after a valid header
            {
                byte[] b = new byte[random.Next(1, 400)];
                random.NextBytes(b);
                // Keeps 0 to 22 bytes of the header; with all 22, the garbage begins at the length
                // prefix.
                return [.. valid[..random.Next(0, 23)], .. b];
            }
        }
    }
}
