"""A flood of new accounts from 20 loopback addresses while a player logs in to an existing account.

usage: login_flood.py BASE_URL [ACCOUNTS]
Against a server with production settings: the new accounts meet the creation limit (429) and may use only
half of the hash slots, so the real player's password login keeps its usual time.
"""
import http.client
import json
import statistics
import sys
import threading
import time
from concurrent.futures import ThreadPoolExecutor
from urllib.parse import urlparse


def post(base, body, source="127.0.0.1"):
    url = urlparse(base)
    connection = http.client.HTTPConnection(url.hostname, url.port, timeout=120, source_address=(source, 0))
    try:
        connection.request("POST", "/api/login", json.dumps(body), {"Content-Type": "application/json"})
        reply = connection.getresponse()
        return reply.status, reply.read()
    finally:
        connection.close()


def main():
    base = sys.argv[1]
    accounts = int(sys.argv[2]) if len(sys.argv) > 2 else 800
    player = {"type": 4, "username": "realplayer", "password": "real-password", "sign": ""}
    assert post(base, player)[0] == 200

    def quiet_login():
        started = time.perf_counter()
        status, _ = post(base, player)
        assert status == 200, status
        return (time.perf_counter() - started) * 1000

    alone = [quiet_login() for _ in range(5)]

    done = threading.Event()
    during = []

    def real_player():
        while not done.is_set():
            during.append(quiet_login())
            time.sleep(0.1)

    def create(index):
        body = {"type": 4, "username": f"flood{index:05d}", "password": "flood-password", "sign": ""}
        return post(base, body, source=f"127.0.0.{2 + index % 20}")[0]

    watcher = threading.Thread(target=real_player)
    watcher.start()
    started = time.perf_counter()
    with ThreadPoolExecutor(max_workers=100) as pool:
        statuses = list(pool.map(create, range(accounts)))
    flood_s = time.perf_counter() - started
    done.set()
    watcher.join()

    counts = {status: statuses.count(status) for status in sorted(set(statuses))}
    print(f"{accounts} new accounts from 20 addresses in {flood_s:.1f} s: replies by status {counts}")
    print(f"real password login alone: median {statistics.median(alone):.0f} ms")
    print(f"real password login during the flood: median {statistics.median(during):.0f} ms, "
          f"max {max(during):.0f} ms over {len(during)} logins")


main()
