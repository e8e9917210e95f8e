using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// One gesture of the built-in player's hands as a routine (a tap, a key, a glide, a drag), played frame by frame as
/// <see cref="Maos"/> describes each one. The computer plays a whole turn of taps during live play, so a gesture that
/// has run to its end goes back to its hands for the next one instead of being made anew each time; one dropped half
/// way (its routine stopped) is simply let go.
/// </summary>
sealed class Gesto : IEnumerator
{
    enum Tipo { Toque, Tecla, Deslize, Arrasto }

    readonly Maos maos;
    Tipo tipo;
    int passo;
    GameObject alvoObjeto;
    bool global;
    KeyCode tecla;
    Vector2 de, para, inicioDeslize, fimDeslize;
    int passos, passosDeslize, iDeslize;
    float seguraNoFim;
    object atual;

    public Gesto(Maos maos) { this.maos = maos; }

    public Gesto Toque(GameObject go, bool global) { Arma(Tipo.Toque); alvoObjeto = go; this.global = global; return this; }

    public Gesto Tecla(KeyCode k) { Arma(Tipo.Tecla); tecla = k; return this; }

    public Gesto Deslize(Vector2 alvo, int passos) { Arma(Tipo.Deslize); para = alvo; this.passos = passos; return this; }

    public Gesto Arrasto(Vector2 de, Vector2 para, int passos, float seguraNoFim)
    {
        Arma(Tipo.Arrasto);
        this.de = de;
        this.para = para;
        this.passos = passos;
        this.seguraNoFim = seguraNoFim;
        return this;
    }

    void Arma(Tipo t)
    {
        tipo = t;
        passo = 0;
        atual = null;
        devolvido = false;
    }

    // Back in the hands' pool once it ended: moved again after that, it must not go back a second time (two gestures
    // would then share it).
    bool devolvido;

    public object Current => atual;

    public void Reset() => throw new NotSupportedException();

    public bool MoveNext()
    {
        atual = null;
        bool segue = tipo switch
        {
            Tipo.Toque => PassoToque(),
            Tipo.Tecla => PassoTecla(),
            Tipo.Deslize => PassoDeslizeSozinho(),
            _ => PassoArrasto(),
        };
        if (!segue && !devolvido)
        {
            devolvido = true;
            alvoObjeto = null;
            maos.Devolve(this);
        }
        return segue;
    }

    // A glide of the pointer to fimDeslize: begun by ComecaDeslize, then one frame per step. False once it is there
    // (the gesture goes on in that same frame, as after a nested routine).
    void ComecaDeslize(Vector2 alvo, int n)
    {
        inicioDeslize = maos.Ponteiro;
        fimDeslize = alvo;
        passosDeslize = Maos.NaTaxa(n);
        iDeslize = 1;
    }

    bool PassoDeslize()
    {
        if (iDeslize > passosDeslize) return false;
        maos.Move(Vector2.Lerp(inicioDeslize, fimDeslize, iDeslize / (float)passosDeslize));
        iDeslize++;
        return true;
    }

    bool PassoDeslizeSozinho()
    {
        if (passo == 0) { ComecaDeslize(para, passos); passo = 1; }
        return PassoDeslize();
    }

    bool PassoToque()
    {
        switch (passo)
        {
            case 0:
                if (alvoObjeto == null) return false;
                para = Maos.Tela(alvoObjeto);
                passo = 1;
                if (!global) ComecaDeslize(para, 6);
                else { iDeslize = 1; passosDeslize = 0; }
                goto case 1;
            case 1:
                if (PassoDeslize()) return true;
                maos.Move(para);
                maos.Aperta(para);
                passo = 2;
                return true;
            case 2:
                passo = 3;
                return true;
            case 3:
                maos.Solta();
                passo = 4;
                return true;
            default:
                return false;
        }
    }

    bool PassoTecla()
    {
        switch (passo)
        {
            case 0:
                maos.Entrada.QueueKey(tecla, true);
                passo = 1;
                return true;
            case 1:
                maos.Entrada.QueueKey(tecla, false);
                passo = 2;
                return true;
            default:
                return false;
        }
    }

    bool PassoArrasto()
    {
        switch (passo)
        {
            case 0:
                ComecaDeslize(de, 5);
                passo = 1;
                goto case 1;
            case 1:
                if (PassoDeslize()) return true;
                maos.Aperta(de);
                passo = 2;
                return true;
            case 2:
                // The drag's pace is taken at the frame it starts, after the press.
                passosDeslize = Maos.NaTaxa(passos);
                iDeslize = 1;
                inicioDeslize = de;
                fimDeslize = para;
                passo = 3;
                goto case 3;
            case 3:
                if (PassoDeslize()) return true;
                passo = 4;
                if (seguraNoFim > 0)
                {
                    atual = maos.Espera(seguraNoFim);
                    return true;
                }
                goto case 4;
            case 4:
                passo = 5;
                return true;
            case 5:
                maos.Solta();
                passo = 6;
                return true;
            default:
                return false;
        }
    }
}
