using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// Sends donuts along the lanes, one every <see cref="delayMin"/> to <see cref="delayMax"/> milliseconds of game
/// time. While the player is idle no donut is sent along the ship's lane. Every donut is a child of the factory, so
/// "no child left" means the last donut has been caught or has flown off. A caught or finished donut waits, switched
/// off, in a reserve beside the factory (not under it) until it is sent again, so a race makes no new donuts once it
/// has enough in flight.
/// </summary>
public class DonutsFactory : Behaviour
{
    public GameObject[] linhas;
    public GameObject[] linhaDestino;
    public GameObject modeloDonuts;
    public NaveController naveController;
    public float delayMax = 500f;
    public float delayMin = 100f;
    public float velocidadeDonuts = 12f;

    readonly Stack<GameObject> livres = new();
    GameObject reserva;

    float delay;
    float start;
    bool isFabricaAberta;
    Coroutine fechamento;

    static float Agora => Time.time * 1000f;

    // More than ever fly at once: about two seconds along a lane, one sent every tenth of a second at the most.
    const int RESERVA_INICIAL = 24;

    public override void Start()
    {
        isFabricaAberta = false;
        // Made ahead, switched off in the reserve, so the race itself makes none.
        var r = Reserva();
        ObjectReserve.PrepareTemplate(modeloDonuts);
        for (int i = livres.Count; i < RESERVA_INICIAL; i++)
        {
            var donut = Object.Instantiate(modeloDonuts, r.transform);
            donut.SetActive(false);
            ObjectReserve.PrepareCopy(donut);
            livres.Push(donut);
        }
    }

    public override void Update()
    {
        float now = Agora;
        if (!isFabricaAberta || now <= start + delay) return;
        int linha = EscolheLinha();
        GameObject donut;
        if (livres.Count > 0)
        {
            donut = livres.Pop();
            donut.transform.SetParent(transform, false);
            donut.transform.position = linhas[linha].transform.position;
        }
        else donut = Object.Instantiate(modeloDonuts, linhas[linha].transform.position, Quaternion.Identity, transform);
        donut.SetActive(true);
        var movimento = donut.GetComponent<DonutsMovimento>();
        movimento.fabrica = this;
        movimento.StartMove(linhaDestino[linha].transform.position, velocidadeDonuts);
        delay = Random.Range(delayMin, delayMax);
        start = now;
    }

    /// <summary>A donut caught or at the end of its lane: off, and out of the factory's children, ready to fly again.</summary>
    public void Recolhe(GameObject donut)
    {
        if (donut == null) return;
        donut.SetActive(false);
        donut.transform.SetParent(Reserva().transform, false);
        livres.Push(donut);
    }

    GameObject Reserva()
    {
        if (reserva != null) return reserva;
        reserva = new GameObject("DonutsReserva");
        reserva.transform.SetParent(transform.parent, false);
        reserva.SetActive(false);
        return reserva;
    }

    int EscolheLinha()
    {
        int n = linhas.Length;
        if (naveController.IsPlayerActive) return Random.Range(0, n);
        int linha;
        do linha = Random.Range(0, n);
        while (linha == naveController.Indice);
        return linha;
    }

    public void Begin()
    {
        start = Agora;
        isFabricaAberta = true;
        delay = Random.Range(delayMin, delayMax);
    }

    public void Pause() => isFabricaAberta = false;

    /// <summary>Opens again with a new pause but the old time of the last donut, so the next one may come at once.</summary>
    public void Continue()
    {
        isFabricaAberta = true;
        delay = Random.Range(delayMin, delayMax);
    }

    /// <summary>Time is up: no new donuts; once the last one in flight is gone the turn ends.</summary>
    public void Stop()
    {
        isFabricaAberta = false;
        // One wind-down per turn: a second time-out must not end the turn twice.
        if (fechamento != null) StopCoroutine(fechamento);
        fechamento = StartCoroutine(EsperaUltimoDonut());
    }

    IEnumerator EsperaUltimoDonut()
    {
        while (transform.childCount > 0) yield return null;
        fechamento = null;
        Instancias.MiniGameManager.MiniGameFinish();
        naveController.ResetNave();
    }
}
