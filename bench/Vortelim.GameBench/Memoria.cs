using System.Globalization;

namespace Vortelim.GameBench;

/// <summary>The process's resident memory as the kernel counts it (Linux; zeros elsewhere).</summary>
static class Memoria
{
    /// <summary>Resident now, in KB (/proc/self/statm: cheap enough to read every few frames).</summary>
    public static long ResidenteKb()
    {
        try
        {
            var campos = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(campos[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize / 1024;
        }
        catch (Exception) { return 0; }
    }

    /// <summary>The highest resident size the process reached, in KB (VmHWM).</summary>
    public static long PicoKb() => Status("VmHWM:");

    static long Status(string campo)
    {
        try
        {
            foreach (var l in File.ReadLines("/proc/self/status"))
                if (l.StartsWith(campo)) return long.Parse(l[campo.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (Exception) { }
        return 0;
    }

    public readonly record struct PorTipo(long bibliotecas, long assemblies, long codigo, long anonima);

    /// <summary>Resident bytes by kind of mapping: native libraries (.so), managed assemblies (.dll), the runtime's
    /// compiled code (its double-mapped memory), and anonymous memory (heaps, the GL driver's textures).</summary>
    public static PorTipo Mapas()
    {
        long so = 0, dll = 0, jit = 0, anon = 0;
        string nome = "";
        try
        {
            foreach (var l in File.ReadLines("/proc/self/smaps"))
            {
                int sp = l.IndexOf(' ');
                if (sp > 0 && l.AsSpan(0, sp).Contains('-') && l[sp - 1] != ':')
                {
                    // "start-end perms offset dev inode  path"
                    var partes = l.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    nome = partes.Length >= 6 ? partes[5].Trim() : "";
                    continue;
                }
                if (!l.StartsWith("Rss:")) continue;
                long b = long.Parse(l[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                if (nome.EndsWith(".so") || nome.Contains(".so.")) so += b;
                else if (nome.EndsWith(".dll")) dll += b;
                else if (nome.Contains("doublemapper")) jit += b;
                else anon += b;
            }
        }
        catch (Exception) { }
        return new PorTipo(so, dll, jit, anon);
    }
}
