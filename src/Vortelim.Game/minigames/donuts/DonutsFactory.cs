using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// Sends donuts along the lanes, one every <see cref="delayMin"/> to <see cref="delayMax"/> milliseconds of game
/// time. While the player is idle no donut is sent along the ship's lane. Every donut is a child of the factory, so
/// "no child left" means the last donut has been caught or has flown off.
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

    float delay;
    float start;
    bool isFabricaAberta;
    Coroutine fechamento;

    static float Agora => Time.time * 1000f;

    public override void Start() => isFabricaAberta = false;

    public override void Update()
    {
        float now = Agora;
        if (!isFabricaAberta || now <= start + delay) return;
        int linha = EscolheLinha();
        var donut = Object.Instantiate(modeloDonuts, linhas[linha].transform.position, Quaternion.Identity, transform);
        donut.SetActive(true);
        donut.GetComponent<DonutsMovimento>().StartMove(linhaDestino[linha].transform.position, velocidadeDonuts);
        delay = Random.Range(delayMin, delayMax);
        start = now;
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
