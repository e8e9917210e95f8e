using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player's hands: everything it does is pointer and key input queued into one input sink (the runtime's
/// agent input, marked as the player's and otherwise the same input a person's mouse and keyboard make), so it can
/// press only what a person could press, and it holds nothing else that acts on the game. Outside a minigame the hand
/// glides to a button before pressing it; the few gestures every screen uses (open the menu strip, press until the
/// screen changes, flick the roulette) are here too. One random source drives every choice, so a seed replays a
/// whole game.
/// </summary>
public sealed class Maos
{
    Vector2 ponteiro = new(960, 540);
    bool pressionado;
    readonly Stack<Gesto> livres = new(4);
    readonly WaitForSeconds espera = new(0f);

    public Maos(int seed, IInputSink entrada)
    {
        Sorte = new System.Random(seed);
        Entrada = entrada;
    }

    /// <summary>Where the hands' pointer and keys go: the runtime's agent input (a test may put a stand-in there).</summary>
    public IInputSink Entrada { get; set; }

    /// <summary>The player's one random source.</summary>
    public System.Random Sorte { get; }

    /// <summary>Where the pointer is.</summary>
    public Vector2 Ponteiro => ponteiro;

    /// <summary>The pointer is held down.</summary>
    public bool Pressionado => pressionado;

    // ---- Looking ----

    /// <summary>An object by path ("Canvas/Painel/Botao"), or by name when the path has no slash.</summary>
    public static GameObject Acha(string caminho, bool inativos = false)
    {
        var rt = Runtime.Current;
        if (rt == null) return null;
        if (!caminho.Contains('/')) return GameObject.Find(caminho);
        return rt.Scenes.FindByPath(caminho, inativos);
    }

    /// <summary>The screen point at the centre of an object, UI or world.</summary>
    public static Vector2 Tela(GameObject go) => UiLocator.ScreenCenter(go);

    /// <summary>The screen point of a world point, through the main camera.</summary>
    public static Vector2 Tela(Vector3 mundo)
    {
        var p = Camera.main.WorldToScreenPoint(mundo);
        return new Vector2(p.X, p.Y);
    }

    // ---- The pointer and the keys ----

    public void Move(Vector2 p)
    {
        ponteiro = p;
        Entrada.QueuePointer(PointerEventKind.Move, p);
    }

    public void Aperta(Vector2 p)
    {
        ponteiro = p;
        pressionado = true;
        Entrada.QueuePointer(PointerEventKind.Down, p);
    }

    public void Solta()
    {
        pressionado = false;
        Entrada.QueuePointer(PointerEventKind.Up, ponteiro);
    }

    /// <summary>Moves to a button and presses it; outside a minigame (<paramref name="global"/> false) the hand glides
    /// there first.</summary>
    public IEnumerator Toca(GameObject go, bool global = false) => NovoGesto().Toque(go, global);

    /// <summary>Presses a key for a frame.</summary>
    public IEnumerator Tecla(KeyCode k) => NovoGesto().Tecla(k);

    /// <summary>
    /// Frames a gesture of <paramref name="passos60"/> frames at 60 Hz takes at the frame rate being drawn, so a hand
    /// glides, flicks and drags as fast in a 144 Hz window as in a 60 Hz one (a flick counted in frames would spin the
    /// roulette harder on a faster screen). At 60 Hz it is the count itself.
    /// </summary>
    public static int NaTaxa(int passos60)
    {
        float quadros60 = Time.unscaledDeltaTime * 60f;
        if (quadros60 <= 0f || MathF.Abs(quadros60 - 1f) < 0.01f) return passos60;
        return Math.Max(1, (int)MathF.Round(passos60 / quadros60));
    }

    /// <summary>The share of the way a hand that covers <paramref name="porQuadro60"/> of it per 60 Hz frame covers in
    /// this frame (game time: nothing while the game stands still). At 60 Hz it is the share itself.</summary>
    public static float PorQuadro(float porQuadro60)
    {
        float quadros60 = Time.deltaTime * 60f;
        if (MathF.Abs(quadros60 - 1f) < 0.01f) return porQuadro60;
        return 1f - MathF.Pow(1f - porQuadro60, quadros60);
    }

    /// <summary>Glides the pointer to <paramref name="alvo"/> in <paramref name="passos"/> frames at 60 Hz (as long at
    /// any frame rate).</summary>
    public IEnumerator Desliza(Vector2 alvo, int passos) => NovoGesto().Deslize(alvo, passos);

    /// <summary>Presses at <paramref name="de"/>, drags to <paramref name="para"/> in <paramref name="passos"/> frames at
    /// 60 Hz (as long at any frame rate), holds <paramref name="seguraNoFim"/> game seconds and lets go.</summary>
    public IEnumerator Arrasta(Vector2 de, Vector2 para, int passos, float seguraNoFim) =>
        NovoGesto().Arrasto(de, para, passos, seguraNoFim);

    /// <summary>A pause of game time drawn between <paramref name="min"/> and <paramref name="max"/> seconds.</summary>
    public WaitForSeconds Pausa(float min, float max) => Espera(min + (float)Sorte.NextDouble() * (max - min));

    /// <summary>A wait of <paramref name="segundos"/> of game time, to be yielded at once (the hands keep one wait and
    /// set it for each pause: its length is read as it is yielded).</summary>
    public WaitForSeconds Espera(float segundos) => espera.For(segundos);

    // A gesture that ran to its end, kept for the next one.
    Gesto NovoGesto() => livres.Count > 0 ? livres.Pop() : new Gesto(this);

    internal void Devolve(Gesto g) => livres.Push(g);

    // ---- Gestures of the screens ----

    /// <summary>Unfolds the menu strip when its buttons are folded away.</summary>
    public IEnumerator AbreFaixa()
    {
        var botoes = Acha("CanvasBotoesMenu/Faixa/Botoes", true);
        if (botoes != null && !botoes.activeInHierarchy)
        {
            yield return Toca(Acha("CanvasBotoesMenu/Faixa/btn_menu"));
            yield return Pausa(0.5f, 0.7f);
        }
    }

    /// <summary>Presses a button until the screen is left (a press under a click lock is dropped).</summary>
    public IEnumerator ToqueAteSair(Enuns.Tela tela, string caminho)
    {
        for (int i = 0; i < 6 && TelaAtual.telaAtual == tela; i++)
        {
            var go = Acha(caminho);
            if (go != null && go.activeInHierarchy) yield return Toca(go);
            float limite = Time.time + 2f;
            while (TelaAtual.telaAtual == tela && Time.time < limite) yield return null;
        }
    }

    /// <summary>Flicks the roulette wheel across its face and waits for the screen to change; flicks again if a press
    /// was lost.</summary>
    public IEnumerator GiraRoleta(Enuns.Tela tela)
    {
        for (int tentativa = 0; tentativa < 5 && TelaAtual.telaAtual == tela; tentativa++)
        {
            var roda = Acha("RoletaBase/Roleta/Segmento0");
            var centro = roda != null ? Tela(roda) : new Vector2(960, 540);
            float comprimento = 120f + (float)Sorte.NextDouble() * 120f;
            float lado = Sorte.Next(2) == 0 ? 1f : -1f;
            var a = centro - new Vector2(lado * comprimento / 2f, 0);
            var b = centro + new Vector2(lado * comprimento / 2f, (float)Sorte.NextDouble() * 30f - 15f);
            yield return Arrasta(a, b, 6, seguraNoFim: 0f);
            float limite = Time.time + 20f;
            while (TelaAtual.telaAtual == tela && Time.time < limite && (Instancias.Roleta == null || !Instancias.Roleta.RoletaLiberada)) yield return null;
        }
        while (TelaAtual.telaAtual == tela) yield return null;
    }
}
