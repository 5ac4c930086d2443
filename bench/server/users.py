"""Creates bench players on a running server and writes "id token" lines for api.lua.

usage: users.py BASE_URL COUNT OUT_FILE
"""
import json
import sys
import urllib.request
from concurrent.futures import ThreadPoolExecutor


def login(base, index):
    body = json.dumps({"type": 4, "username": f"bench{index:06d}", "password": "bench-password", "sign": ""}).encode()
    request = urllib.request.Request(base + "api/login", data=body, headers={"Content-Type": "application/json"})
    with urllib.request.urlopen(request, timeout=30) as reply:
        data = json.load(reply)["data"]
        return f'{data["info"]["id"]} {data["token"]}'


def main():
    base, count, out = sys.argv[1], int(sys.argv[2]), sys.argv[3]
    with ThreadPoolExecutor(max_workers=8) as pool:
        lines = list(pool.map(lambda i: login(base, i), range(count)))
    with open(out, "w") as file:
        file.write("\n".join(lines) + "\n")


main()
