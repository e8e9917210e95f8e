using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in CAÇA ROBÔ: it holds the pointer down on the play area (the slingshot shoots while it is
/// held) and moves it round the launcher to aim at the nearest robot, a little ahead of it, a step at a time as a
/// finger does; now and then, if the player on the field is tired, it lets go for a moment to swap (a good player as
/// soon as it can). Its skill here: <see cref="Habilidade.reacao"/> is how long a robot must have been in sight before
/// the hand follows it, <see cref="Habilidade.erroMira"/> how far off its aim goes (at 1, a quarter turn
/// either way), <see cref="Habilidade.hesitacao"/> the chance of letting a robot go by.
/// </summary>
public sealed class EstrategiaEstilingue : EstrategiaMinigame
{
    /// <summary>How far from the launcher, in screen pixels, the pointer circles.</summary>
    const float RaioMira = 300f;
    /// <summary>The share of the way to the aim the hand moves each 60 Hz frame (as fast at any frame rate).</summary>
    const float PassoMira = 0.35f;
    /// <summary>Degrees the aim goes off at an aim error of 1.</summary>
    const float ErroGraus = 90f;
    /// <summary>Where on a robot it aims, from its centre: ahead of it (robots glide left) and a little above.</summary>
    static readonly Vector3 Adiante = new(-1.2f, 0.4f, 0f);

    // It aims by following, at once and straight: the demonstration's.
    public EstrategiaEstilingue() : base(new Habilidade()) { }

    // Measured with the benchmark's --versus --calibrate.
    static readonly float[] Curva = { 35.5f, 39.1f, 46.5f, 50.5f, 54.5f, 53.5f };
    public override IReadOnlyList<float> PontosPorForca => Curva;

    // What came into sight this turn, and when the player can go for it; emptied at a turn's start and end (its keys
    // are the minigame's objects, which must not outlive its screen).
    readonly Dictionary<Transform, float> vistos = new();

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var sorte = maos.Sorte;
        var lancador = Maos.Acha("Estilingue/estilingue")?.transform;
        var fabrica = Maos.Acha("Estilingue/Fabrica")?.transform;
        if (lancador == null || fabrica == null) yield break;
        Vector2 EmVolta(float graus)
        {
            var c = Maos.Tela(lancador.position);
            float r = graus * MathF.PI / 180f;
            return c + new Vector2(MathF.Cos(r), MathF.Sin(r)) * RaioMira;
        }
        var mira = EmVolta(CenaEstilingue.AnguloRepouso);
        maos.Move(mira);
        yield return null;
        maos.Aperta(mira);
        yield return null;
        float soltaEm = turno.trocaBoa ? 0f : Time.time + 8f + (float)sorte.NextDouble() * 6f;
        Transform visto = null;
        float erro = 0f;
        bool deixa = false;
        vistos.Clear();
        while (turno.Segue)
        {
            // A child's press on the menu lifts the one pointer off the slingshot: the finger goes down again.
            if (maos.Pressionado && !Input.GetMouseButton(0)) maos.Aperta(maos.Ponteiro);
            var origem = lancador.position;
            Transform alvo = null;
            for (int i = 0; i < fabrica.childCount; i++)
            {
                var r = fabrica.GetChild(i);
                if (!r.gameObject.activeSelf) continue;
                if (r.position.X >= 10.5f || r.position.X <= origem.X + 2f) continue;
                if (!Percebe(vistos, r, turno)) continue;
                if (alvo == null || r.position.X < alvo.position.X) alvo = r;
            }
            if (alvo != visto)
            {
                // Another robot is the nearest: the aim goes a little off, or it is let go by.
                visto = alvo;
                erro = Desvio(turno) * ErroGraus;
                deixa = alvo != null && Hesita(turno);
            }
            if (alvo != null && !deixa)
            {
                var d = alvo.position + Adiante - origem;
                var destino = EmVolta(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + erro);
                maos.Move(Vector2.Lerp(maos.Ponteiro, destino, Maos.PorQuadro(PassoMira)));
            }
            // A good player lets go only when there is someone rested to bring in.
            bool hora = turno.trocaBoa ? turno.PodeTrocar && turno.HoraDeTrocar() : Time.time > soltaEm && turno.CansadoEmCampo;
            var banco = hora ? turno.QuerTrocar() : null;
            if (!turno.trocaBoa && hora) soltaEm = Time.time + 8f + (float)sorte.NextDouble() * 6f;
            if (banco != null)
            {
                // A moment off the launcher to bring in a rested player, then the finger goes back where it aimed
                // (pressed on the bench seat instead, it would hold the bench, and the slingshot would stand still).
                // The finger is lifted only for a swap: let go and pressed again in one frame, the slingshot's
                // stop and start would meet and it would stand still all the same.
                var aqui = maos.Ponteiro;
                maos.Solta();
                yield return turno.Troca(banco);
                if (!turno.Segue) break;
                maos.Move(aqui);
                maos.Aperta(aqui);
            }
            yield return null;
        }
        if (maos.Pressionado) maos.Solta();
        vistos.Clear();
    }
}
