using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vortelim.Engine;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// The computer against children, headless. "--versus" plays seeded 3-round tournaments of a stand-in for a child of
/// each level (<see cref="Habilidade.Crianca"/>) against the adaptive computer, the computer's side alternating, and
/// prints one line per level: the share of rounds the computer won, the share of its turns in which it scored, and
/// the mean point gap of a round (the difference over the larger score). "--versus --calibrate" measures instead each
/// minigame's points per turn at five strengths, both teams played by the computer at that strength: the curves the
/// strategies keep (<see cref="EstrategiaMinigame.PontosPorForca"/>). The games run in worker processes of this
/// program, in parallel. Options: "--tournaments N" per level (default 50), "--turns N" per point of a curve
/// (default 40), "--workers N".
/// </summary>
public static class Versus
{
    const float LimiteTorneio = 2400f;
    const int PontosCurva = 6;
    static readonly float[] Forcas = Enumerable.Range(0, PontosCurva).Select(i => ForcaAdaptativa.ForcaDoPonto(i, PontosCurva)).ToArray();

    public static int Roda(string[] args)
    {
        int Opcao(string nome, int padrao)
        {
            int i = Array.IndexOf(args, nome);
            return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : padrao;
        }
        int w = Array.IndexOf(args, "--versus-worker");
        if (w >= 0) return Trabalha(args[(w + 1)..]);
        int trabalhadores = Opcao("--workers", Math.Clamp(Environment.ProcessorCount / 2, 1, 8));
        return args.Contains("--calibrate")
            ? Calibra(Opcao("--turns", 40), trabalhadores)
            : Niveis(Opcao("--tournaments", 50), trabalhadores);
    }

    // ---- The three levels against the computer ----

    sealed class Placar
    {
        public int rodadas, rodadasComputador, turnos, turnosComPontos, torneios, inacabados;
        public double lacunas;
    }

    static int Niveis(int torneios, int trabalhadores)
    {
        var sw = Stopwatch.StartNew();
        var tarefas = new List<string[]>();
        for (int nivel = 1; nivel <= Habilidade.Niveis; nivel++)
            foreach (var (de, quantos) in Partes(torneios, trabalhadores))
                tarefas.Add(new[] { "torneios", I(nivel), I(1000 + de), I(quantos) });
        var placares = new Placar[Habilidade.Niveis + 1];
        for (int i = 0; i < placares.Length; i++) placares[i] = new Placar();
        foreach (var linha in Executa(tarefas, trabalhadores))
        {
            var p = linha.Split(' ');
            var placar = placares[int.Parse(p[1], CultureInfo.InvariantCulture)];
            switch (p[0])
            {
                case "rodada":
                    int c = int.Parse(p[2], CultureInfo.InvariantCulture), k = int.Parse(p[3], CultureInfo.InvariantCulture);
                    placar.rodadas++;
                    if (c > k) placar.rodadasComputador++;
                    placar.lacunas += Math.Max(c, k) == 0 ? 0 : Math.Abs(c - k) / (double)Math.Max(c, k);
                    break;
                case "turno":
                    placar.turnos++;
                    if (int.Parse(p[2], CultureInfo.InvariantCulture) > 0) placar.turnosComPontos++;
                    break;
                case "fim":
                    placar.torneios++;
                    if (p[2] != "ok") placar.inacabados++;
                    break;
            }
        }
        for (int nivel = 1; nivel <= Habilidade.Niveis; nivel++)
        {
            var p = placares[nivel];
            Console.WriteLine($"versus {nivel}: computer won {Pct(p.rodadasComputador, p.rodadas)} % of rounds, " +
                              $"scored in {Pct(p.turnosComPontos, p.turnos)} % of its turns, " +
                              $"mean point gap {(p.rodadas == 0 ? 0 : 100 * p.lacunas / p.rodadas):0} %" +
                              $"  ({p.torneios} tournaments, {p.rodadas} rounds, {p.turnos} computer turns" +
                              (p.inacabados > 0 ? $", {p.inacabados} unfinished" : "") + ")");
        }
        Console.WriteLine($"({sw.Elapsed.TotalSeconds:0} s wall, {trabalhadores} workers)");
        return 0;
    }

    /// <summary>One tournament: the child of <paramref name="nivel"/> on one side, the computer on the other.</summary>
    static void Torneio(int nivel, int seed)
    {
        var lado = seed % 2 == 0 ? Enuns.Cores.VERMELHO : Enuns.Cores.AZUL;
        var dir = NovaPasta();
        var opcoes = new OpcoesJogo { JogoAutomatico = true, Computador = lado, SairAposTorneio = true };
        var host = new HeadlessHost(new VortelimGame(opcoes), new RuntimeOptions { DataDir = dir, Seed = seed, Headless = true });
        var crianca = JogadorAutomatico.InstalaCrianca(host.Runtime, nivel);
        crianca.sairAoFim = true;
        var computador = JogadorAutomatico.InstalaComputador(host.Runtime);
        int maxFrames = (int)(LimiteTorneio / host.FrameStep);
        while (!host.Runtime.QuitRequested && host.FramesRun < maxFrames) host.RunFrame();
        foreach (var (mg, proprios, outros, primeiro) in computador.RodadasJogadas)
            Console.WriteLine($"rodada {nivel} {proprios} {outros} {mg} {(primeiro ? 1 : 0)}");
        foreach (var t in computador.TurnosJogados) Console.WriteLine($"turno {nivel} {t.pontos} {t.minigame}");
        Console.WriteLine($"fim {nivel} {(crianca.Torneios > 0 ? "ok" : "inacabado")}");
        host.Dispose();
        Apaga(dir);
    }

    // ---- Points by strength ----

    static int Calibra(int turnos, int trabalhadores)
    {
        var tarefas = new List<string[]>();
        foreach (var d in CatalogoMinigames.Todos)
            for (int f = 0; f < Forcas.Length; f++)
                tarefas.Add(new[] { "curva", d.MiniGame.ToString(), I(f), I(turnos) });
        var pontos = new Dictionary<(string, int), List<int>>();
        foreach (var linha in Executa(tarefas, trabalhadores))
        {
            var p = linha.Split(' ');
            if (p[0] != "ponto") continue;
            var chave = (p[1], int.Parse(p[2], CultureInfo.InvariantCulture));
            if (!pontos.TryGetValue(chave, out var l)) pontos[chave] = l = new List<int>();
            l.Add(int.Parse(p[3], CultureInfo.InvariantCulture));
        }
        Console.WriteLine($"median points per turn at strengths {string.Join(", ", Forcas.Select(f => f.ToString("0.00", CultureInfo.InvariantCulture)))}:");
        foreach (var d in CatalogoMinigames.Todos)
        {
            var medias = Forcas.Select((_, f) => pontos.TryGetValue((d.MiniGame.ToString(), f), out var l) ? Mediana(l) : 0);
            var guardada = d.CriaEstrategia().PontosPorForca;
            Console.WriteLine($"  {d.MiniGame,-10} {{ {string.Join(", ", medias.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture) + "f"))} }}" +
                              $"   (kept: {string.Join(", ", guardada.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture)))})");
        }
        return 0;
    }

    /// <summary>Rounds of <paramref name="minigame"/> until <paramref name="turnos"/> turns are played, both teams by
    /// the computer at the strength of index <paramref name="f"/>.</summary>
    static void Curva(Enuns.MiniGame minigame, int f, int turnos)
    {
        int feitos = 0;
        for (int jogo = 0; feitos < turnos; jogo++)
        {
            var dir = NovaPasta();
            var opcoes = new OpcoesJogo { JogoAutomatico = true };
            int seed = 5000 + 97 * (int)minigame + 13 * f + 1009 * jogo;
            var host = new HeadlessHost(new VortelimGame(opcoes), new RuntimeOptions { DataDir = dir, Seed = seed, Headless = true });
            var computador = JogadorAutomatico.InstalaComputador(host.Runtime);
            computador.forcaFixa = Forcas[f];
            host.RunUntil(() => Instancias.GameManager != null, 5, "the game manager");
            var gm = Instancias.GameManager;
            gm.CriaTorneio(3);
            gm.MiniGameAtual = minigame;
            gm.IniciaMinigame(new Vector3(0, 0, 120));
            host.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MINIGAME, 5, "the minigame screen");
            host.RunUntil(() => TelaAtual.telaAtual != Enuns.Tela.MINIGAME, 900, $"the end of a round of {minigame}");
            foreach (var t in computador.TurnosJogados)
                if (feitos++ < turnos) Console.WriteLine($"ponto {minigame} {f} {t.pontos}");
            host.Dispose();
            Apaga(dir);
        }
    }

    // ---- Workers ----

    static int Trabalha(string[] tarefa)
    {
        Log.EchoToConsole = false;
        int N(int i) => int.Parse(tarefa[i], CultureInfo.InvariantCulture);
        if (tarefa[0] == "torneios")
            for (int s = N(2); s < N(2) + N(3); s++) Torneio(N(1), s);
        else if (tarefa[0] == "curva")
            Curva(Enum.Parse<Enuns.MiniGame>(tarefa[1]), N(2), N(3));
        return 0;
    }

    /// <summary>Runs each task in a worker process of this program, at most <paramref name="trabalhadores"/> at once,
    /// and returns every line they printed.</summary>
    static List<string> Executa(List<string[]> tarefas, int trabalhadores)
    {
        var linhas = new List<string>();
        var erros = new List<string>();
        Parallel.ForEach(tarefas, new ParallelOptions { MaxDegreeOfParallelism = trabalhadores }, t =>
        {
            var psi = EsteProgramaCom(t);
            using var p = Process.Start(psi)!;
            var erro = p.StandardError.ReadToEndAsync();
            var saida = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            lock (linhas)
            {
                linhas.AddRange(saida.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                if (p.ExitCode != 0) erros.Add($"worker {string.Join(' ', t)} failed ({p.ExitCode}): {erro.Result}");
            }
        });
        foreach (var e in erros) Console.Error.WriteLine(e);
        return linhas;
    }

    static ProcessStartInfo EsteProgramaCom(string[] tarefa)
    {
        var exe = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(typeof(Versus).Assembly.Location);
        psi.ArgumentList.Add("--versus-worker");
        foreach (var a in tarefa) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>[first, count) slices of 0..n, one per worker.</summary>
    static IEnumerable<(int de, int quantos)> Partes(int n, int partes)
    {
        int cada = (n + partes - 1) / partes;
        for (int de = 0; de < n; de += cada) yield return (de, Math.Min(cada, n - de));
    }

    /// <summary>The median of whole points, read between the two middle values of the points around it (each whole
    /// point stands for the span half a point either way), so that close curves still differ.</summary>
    static double Mediana(List<int> l)
    {
        if (l.Count == 0) return 0;
        l.Sort();
        int m = l[l.Count / 2];
        int abaixo = l.Count(x => x < m), iguais = l.Count(x => x == m);
        return m - 0.5 + (l.Count / 2.0 - abaixo) / iguais;
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    static string Pct(int a, int b) => b == 0 ? "0" : (100.0 * a / b).ToString("0", CultureInfo.InvariantCulture);

    static string NovaPasta() => Path.Combine(Path.GetTempPath(), "vortelim-versus-" + Guid.NewGuid().ToString("N"));

    static void Apaga(string d) { try { Directory.Delete(d, true); } catch (Exception) { /* a temp folder left behind is harmless */ } }
}
